/*
 * Plays a street scene loaded from a prefab and checks how the stick, the player, the NPC and the
 * cameras answer input and contact. xUnit builds a new instance of the class for each case, so the
 * field creates the world, the constructor puts the prefab into it and Dispose takes it down
 * again. The lookup properties search the world by name on each read and so show the state after
 * the latest step. Tests act through the pointer, through MoveTo or by calling handlers directly,
 * then step the world before they read results that need a frame.
 */
namespace Jex.Shell.Tests;

public sealed class ActorTests : IDisposable
{
    private static readonly Vector2 EmptySpot = new(400, 200);

    private readonly TestWorld world = new();

    public ActorTests() => world.Fixtures.Load<Template>("Scene/Street.prefab").Instantiate();

    private VirtualJoystick Joystick => world.Find<VirtualJoystick>("Joystick");
    private Transform Player => world.Find<Transform>("Player");
    private SkeletonPlayer Npc => world.Find<SkeletonPlayer>("res_spine");
    private Vector3 View => world.Find<Transform>("Camera").Position;

    /// <summary>
    /// Single throws when no marker or more than one is active, so each read also checks that
    /// exactly one marker shows.
    /// </summary>
    private string ShownMarker =>
        world.Find<Transform>("Markers").Children.ToArray().Single(marker => marker.SceneObject.ActiveSelf).Name;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Deflection is the drag over 100 pixels, cut to length 1, and the player covers twice that in
    /// the time stepped. A drag of (-180, -240) is 300 long, so it becomes (-0.6, -0.8) and ends at
    /// (-1.2, -1.6). Walking plays at twice the deflection (0.4 gives 0.8), running at the
    /// deflection itself (0.6 gives 0.6).
    /// </summary>
    [Theory]
    [InlineData(-25, 0, "walk_n", 0.5f, -0.5f, 0, -1)]
    [InlineData(60, 0, "run_n", 0.6f, 1.2f, 0, 1)]
    [InlineData(-180, -240, "run_n", 1, -1.2f, -1.6f, -1)]
    [InlineData(0, 40, "walk_n", 0.8f, 0, 0.8f, 1)]
    public void A_drag_sets_the_gait_and_the_speed(float dragX, float dragY, string gait, float pace, float x, float z,
        float facing)
    {
        var figure = world.Find<SkeletonPlayer>("Figure");
        world.Step();
        world.Pointer.Drag(EmptySpot, new Vector2(dragX, dragY), frames: 1, release: false);
        // One frame of dragging is not enough to change the gait; the figure is still idle here
        // and the remaining frames bring the change.
        Assert.Equal("idle_n", figure.AnimationName);
        world.Step(59);

        Assert.Equal(gait, figure.AnimationName);
        Assert.Equal(pace, figure.TimeScale, 0.01);
        Assert.True(Vector3.Distance(new Vector3(x, 0, z), Player.Position) < 0.02f, $"The player is at {Player.Position}.");
        // The ring stays where the press began, even when the pointer ends 300 pixels away.
        Assert.True(Vector2.Distance(EmptySpot, world.CentreOf("Ring")) < 1);

        world.Pointer.Up();
        world.Step();
        // Letting go hides the stick and stops the gait, but the figure keeps the side it last
        // faced.
        Assert.Equal(("idle_n", facing, false),
            (figure.AnimationName, Player.LocalScale.X, Joystick.Background.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_press_that_does_not_move_leaves_the_stick_at_rest_wherever_the_camera_is()
    {
        // The odd fractions would expose a stick that converts the press through the camera and
        // back: the comparison with 0 has no tolerance, so a rounding error would fail it.
        world.Find<Transform>("Default").Position = new Vector3(13.37f, 4.2f, -10);
        world.Step();
        foreach (var spot in new Vector2[] { new(333, 217), new(901, 555), new(77, 31) })
        {
            world.Pointer.Down(spot);
            world.Step();
            Assert.Equal(0, Joystick.Delta.Length());
            world.Pointer.Up();
        }
    }

    [Fact]
    public void The_stick_ignores_a_press_on_the_ui_and_a_second_finger_and_lets_go_when_disabled()
    {
        world.Step();
        world.Pointer.Drag(world.CentreOf("Button"), new Vector2(200, 0));
        Assert.Equal(Vector3.Zero, Player.Position);

        // The fingers then move in opposite directions, 50 pixels left and 200 right, so the sign
        // of Delta tells which of them steers.
        world.Pointer.Touch(new Touch(0, EmptySpot, TouchPhase.Began), new Touch(1, new(700, 200), TouchPhase.Began));
        world.Pointer.Touch(new Touch(0, EmptySpot - new Vector2(50, 0), TouchPhase.Moved),
            new Touch(1, new(900, 200), TouchPhase.Moved));
        Assert.Equal(-0.5, Joystick.Delta.X, 0.01);

        // The first finger is still down here, so Delta has to drop to zero without a release.
        Joystick.Enabled = false;
        Assert.Equal(Vector2.Zero, Joystick.Delta);

        // A zero radius must give a zero Delta, not a division by zero, and exactly one warning,
        // compared letter for letter.
        Joystick.Radius = 0;
        Assert.Equal(Vector2.Zero, Joystick.Delta);
        Assert.Equal(["Radis canot equal 0"], world.Warnings);
    }

    [Fact]
    public void An_npc_turns_talks_and_takes_the_view_until_the_player_leaves()
    {
        MoveTo(0);
        Assert.Equal("tips_idle", ShownMarker);

        // The NPC stands between 2.2 and 3, so its scale flips from -1 to 1 as the player passes
        // it. Leaving restores the scale of 2, which it also has when it never turns.
        MoveTo(2.2f);
        Assert.Equal(("tips_focus", "talk", -1), (ShownMarker, Npc.AnimationName, Npc.Transform.LocalScale.X));
        Assert.Equal(new Vector3(3, 1, -6), View);
        MoveTo(3);
        Assert.Equal(1, Npc.Transform.LocalScale.X);

        MoveTo(6);
        Assert.Equal(("tips_idle", "walk_n", 2), (ShownMarker, Npc.AnimationName, Npc.Transform.LocalScale.X));
        Assert.Equal(new Vector3(0, 0, -10), View);
    }

    [Fact]
    public void A_shouting_npc_only_swaps_its_markers_and_a_second_exit_spares_the_default_camera()
    {
        world.Find<NpcInteractive>("Npc").NpcType = NpcInteractive.npctype.Shout;
        // The dog is a second collider beside the NPC. Destroying it and then moving the player
        // away gives two exits, after which Default must still outrank Focus, 10 to 9.
        var dog = world.Spawn("{ position: [3, 0], components: [ColliderBox] }");
        MoveTo(2.2f);
        Assert.Equal(("shout_focus", "walk_n", 2, -10), (ShownMarker, Npc.AnimationName, Npc.Transform.LocalScale.X, View.Z));

        dog.Destroy();
        MoveTo(0);
        Assert.Equal((10, 9), (world.Find<VirtualCamera>("Default").Priority, world.Find<VirtualCamera>("Focus").Priority));
    }

    [Fact]
    public void Triggers_and_clicks_reach_the_game_logic_but_a_drag_over_the_npc_walks_instead()
    {
        List<string> calls = [];
        var hook = world.Find<NPCGameObject>("Npc");
        hook.TriggerEnter = other => calls.Add("enter " + other.Name);
        hook.TriggerExit = other => calls.Add("exit " + other.Name);
        hook.MouseDown = () => calls.Add("click");
        MoveTo(3);
        MoveTo(0);

        // Worked out after the player has left, because the talk view moves the camera and with it
        // the NPC's place on the screen.
        var onNpc = Camera.Main!.WorldToScreen(hook.Transform.Position).XY;
        world.Pointer.Tap(onNpc);
        world.Pointer.Drag(onNpc, new Vector2(-40, 0));

        Assert.Equal(["enter Player", "exit Player", "click"], calls);
        Assert.True(Player.Position.X < 0);
    }

    [Fact]
    public void The_tips_handlers_talk_and_then_return_to_the_animation_on_the_blackboard()
    {
        var actor = Npc.SceneObject.AddComponent<InterActiveNpc>();
        actor.Init();
        Assert.Equal(ActionResult.Failed, actor.TipsEnter(ActionRequest.Cancel));
        Assert.Equal(ActionResult.Success, actor.TipsEnter(ActionRequest.Start));
        // Without a behaviour tree there is no animation to return to, so the exit fails and the
        // talk goes on. The tuple is evaluated left to right, so the name is read after the call.
        Assert.Equal((ActionResult.Failed, "talk"), (actor.TipsExit(ActionRequest.Start), Npc.AnimationName));

        actor.behaveTree = new BehaviourTree(new ActionNode(actor.TipsExit));
        // The blackboard must hold the name before Start, which runs the node at once.
        actor.behaveTree.Blackboard["StartAnimation"] = "run_n";
        actor.behaveTree.Start();
        Assert.Equal("run_n", Npc.AnimationName);

        Func<ActionRequest, ActionResult>[] others = [actor.ShoutEnter, actor.ShoutExit, actor.StoryEnter, actor.StoryExit];
        Assert.All(others, handler => Assert.Equal(ActionResult.Success, handler(ActionRequest.Start)));
        // On a cancel StoryEnter, at index 2, is the one that fails. Delegates are equal when
        // target and method match, so the two lists can be compared.
        Assert.Equal([others[2]], others.Where(handler => handler(ActionRequest.Cancel) == ActionResult.Failed));
    }

    [Fact]
    public void Flat_contacts_become_events_by_kind_and_phase()
    {
        List<string> calls = [];
        var events = world.Spawn("{ position: [0, 50], components: [ColliderRect, Collider2DEvent] }")
            .GetComponent<Collider2DEvent>()!;
        // Listening to each pair of kind and phase lets an event of the wrong sort show up in the
        // list instead of passing unheard.
        foreach (var kind in Enum.GetValues<ColliderEventType>())
        {
            foreach (var phase in Enum.GetValues<ColliderStateType>())
            {
                events.AppendEventListener((kind, phase), other =>
                {
                    calls.Add($"{kind} {phase} {other.Name}");
                    return Task.CompletedTask;
                });
            }
        }

        foreach (var (name, isTrigger) in new[] { ("Wall", false), ("Gate", true) })
        {
            var other = world.Spawn(
                $"{{ name: {name}, position: [0, 50], components: [ColliderRect: {{ isTrigger: {isTrigger} }}] }}");
            world.Step(3);
            // Switching the collider off while it still overlaps has to count as an exit.
            other.SetActive(false);
            world.Step(3);
        }

        Assert.Equal(["Collision Enter Wall", "Collision Exit Wall", "Trigger Enter Gate", "Trigger Exit Gate"], calls);
    }

    /// <summary>
    /// Sets the position directly, without walking, and runs three frames so that the contact and
    /// what follows from it (marker, animation, view) are in place on return.
    /// </summary>
    private void MoveTo(float x)
    {
        Player.Position = new Vector3(x, 0, 0);
        world.Step(3);
    }
}
