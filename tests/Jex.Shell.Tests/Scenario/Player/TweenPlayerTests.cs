/*
 * Exercises the players that move, turn, scale and colour scene objects, both the iTween kind and
 * the clip kind. Play and Animate each add a new player component to one shared actor and note its
 * completion in the completed list; the tests then step the world by fixed times and compare the
 * actor's pose as a short string. Later tests write endless tweens to a save form, read them back
 * into an object and check that the motion goes on. A finished player removes itself, so counting
 * components shows whether anything was left behind.
 */
namespace Jex.Shell.Tests;

public sealed class TweenPlayerTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly Transform actor;
    private readonly List<string> completed = [];

    /// <summary>
    /// The parent's scale of 0.5 halves the local place (2, 4) to (1, 2) in the world, so a mix-up
    /// of local and world values shows in the expected numbers.
    /// </summary>
    public TweenPlayerTests() =>
        actor = world.Spawn("{scale: 0.5, children: [{name: Actor, position: [2, 4, 0], scale: 2}]}").Transform.GetChild(0);

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("MoveTo", "x", "", "x内が")]
    [InlineData("MoveTo", "", "", "内が")]
    [InlineData("MoveTo", "x=1 x=2", "", "x=1 x=2内が")]
    [InlineData("MoveTo", "x=far", "loop", "いません。\nloopは、LoopTypeとして")]
    [InlineData("Fly", "x=1", "", "Fly")]
    [InlineData("ScaleTo", " x=3 islocal=true", "PINGPONG=2", "")]
    [InlineData("Stop", "", "", "")]
    public void Cells_are_checked_when_parsed(string type, string arguments, string loop, string error)
    {
        var message = new iTweenData(type, arguments, "", loop).ErrorMsg;
        Assert.Contains(error, message);
        // Every string contains the empty one, so the check above proves nothing for valid cells;
        // this one demands that a message is there exactly when an error is expected.
        Assert.Equal(error == "", message == "");
    }

    // The actor begins at (1, 2) in the world, unturned, with a scale of 2.
    [Theory]
    [InlineData("MoveTo", "x=300", "2 2 0 2", "3 2 0 2")]
    [InlineData("MoveTo", "x=10 islocal=true", "3 2 0 2", "5 2 0 2")]
    [InlineData("MoveTo", "x=300 speed=2 time=9", "2 2 0 2", "3 2 0 2")]
    [InlineData("MoveFrom", "y=0 delay=0.5 time=0.5", "1 0 0 2", "1 2 0 2")]
    [InlineData("MoveBy", "x=100 islocal=true", "1.5 2 0 2", "2 2 0 2")]
    [InlineData("RotateTo", "z=-40", "1 2 340 2", "1 2 320 2")]
    [InlineData("RotateAdd", "z=400", "1 2 200 2", "1 2 40 2")]
    [InlineData("RotateBy", "z=0.25", "1 2 45 2", "1 2 90 2")]
    [InlineData("ScaleAdd", "x=3", "1 2 0 3.5", "1 2 0 5")]
    [InlineData("ScaleBy", "x=3", "1 2 0 4", "1 2 0 6")]
    [InlineData("ScaleFrom", "x=0", "1 2 0 1", "1 2 0 2")]
    public void A_tween_passes_its_midpoint_lands_and_completes_once(string type, string arguments, string midway, string end)
    {
        // World lengths are divided by the 100 given to Init, so x=300 lands at 3; the local x=10
        // is taken undivided and halved by the parent to 5. Speed wins over time: 2 units at speed
        // 2 take one second, not 9. RotateTo goes the short way, 0 to -40, passing 340, while
        // RotateAdd makes the full 400 degrees and ends at 40. RotateBy counts in turns and
        // ScaleBy multiplies, 2 by 3 to 6.
        Play(type, arguments);

        // Two quarter seconds are half of the default length of one second. The four that follow
        // run past the end, so a second completion would be counted.
        world.Step(2, 0.25f);
        Assert.Equal((midway, 0), (Pose(), completed.Count));

        world.Step(4, 0.25f);
        Assert.Equal((end, 1), (Pose(), completed.Count));
        // Only the transform is left, as the player has removed itself on completion.
        Assert.Equal(1, actor.SceneObject.Components.Length);
    }

    [Theory]
    [InlineData("PunchPosition", false)]
    [InlineData("PunchRotation", false)]
    [InlineData("PunchScale", true)]
    [InlineData("ShakePosition", true)]
    [InlineData("ShakeRotation", false)]
    [InlineData("ShakeScale", false)]
    public void Punches_and_shakes_end_where_they_began_even_when_stopped(string type, bool stopped)
    {
        var rest = Pose();
        Play(type, "x=30 z=30");
        world.Step(5);
        // The actor must have left its place first, or ending at rest would prove nothing.
        Assert.NotEqual(rest, Pose());

        if (stopped)
            Play("Stop", "");
        world.Step(stopped ? 1 : 60);

        Assert.Equal(rest, Pose());
        // Stop is played as a tween of its own and completes before the one it ends, which still
        // reports its completion.
        Assert.Equal(stopped ? ["Stop", type] : [type], completed);
    }

    /// <summary>
    /// The length is divided by the skip speed: 1 second by 20 gives 0.05, and 1 unit at speed 0.5
    /// takes 2 seconds, by 4 gives 0.5. A skip speed of 0 leaves the length alone. Loops multiply
    /// it, 3 times 0.2 being 0.6, and each loop pass starts again from 1, so x ends at 2 and not 4.
    /// Four ping-pong passes end back at 1.
    /// </summary>
    [Theory]
    [InlineData("x=100", "", 20, 0.05f, 2)]
    [InlineData("x=100 time=2", "", 20, 0.1f, 2)]
    [InlineData("x=100 speed=0.5", "", 4, 0.5f, 2)]
    [InlineData("x=100 time=0.2", "loop=3", 0, 0.6f, 2)]
    [InlineData("x=100 time=0.2", "pingPong=4", 0, 0.8f, 1)]
    public void Skipping_and_loops_set_the_length(string arguments, string loop, float skipSpeed, float seconds, float x)
    {
        Play("MoveAdd", arguments, loop, skipSpeed);
        world.StepUntil(() => completed.Count > 0);

        Assert.Equal(seconds, Clock.Time, 0.02f);
        Assert.Equal(x, actor.Position.X, 0.001f);
    }

    [Fact]
    public void A_later_tween_takes_over_its_own_axis_and_completes_the_earlier_players()
    {
        Play("MoveTo", "x=900 time=8");
        Play("MoveTo", "y=600 time=2");
        world.Step(1, 1);
        Play("MoveTo", "x=0");
        world.Step(3, 1);

        // The first tween had 8 seconds to run but counts as completed after 4, because the third
        // took over x. The y tween was not disturbed and reached 6.
        Assert.Equal(("0 6 0 2", 3), (Pose(), completed.Count));
    }

    [Fact]
    public void Colours_go_to_the_effect_colour_or_else_to_the_sprites_and_values_may_come_from_the_callback()
    {
        // The parser asks this static callback for values, here the word "faint" in the alpha
        // argument.
        iTweenData.CallbackGetValue = text => text == "faint" ? 0.25f : null;
        var sprite = new SceneObject("Picture", actor).AddComponent<SpriteRenderer>();
        Play("ColorTo", "color=#0000ff time=0");
        world.Step();
        var colors = actor.SceneObject.AddComponent<AdvEffectColor>();
        Play("ColorTo", "g=0 alpha=faint time=0.5");
        world.Step(1, 0.5f);

        // Without an AdvEffectColor the tween went to the sprite; once that component is there,
        // the second tween goes to it and the sprite stays blue. Red and blue keep their 1, as
        // only g and alpha were given.
        Assert.Equal((Color.Blue, new Color(1, 0, 1, 0.25f)), (sprite.Color, colors.TweenColor));
    }

    [Fact]
    public void Only_endless_tweens_are_saved_and_reading_starts_them_again()
    {
        Play("MoveAdd", "x=100");
        Play("ScaleTo", "x=5", "pingPong=0");
        // A loop count of 0 means endless. MoveAdd has no loop, so it is left out of the form,
        // which is why the restored position stays 0 while the scale is halfway from 1 to 5.
        var form = BinaryUtil.BinaryWrite(writer => AdvITweenPlayer.WriteSaveData(writer, actor.SceneObject));
        var restored = new SceneObject("Restored");

        // Not yet under way when saved, so it begins from where the object it is read into stands.
        BinaryUtil.BinaryRead(form, reader => AdvITweenPlayer.ReadSaveData(reader, restored, true, 100, false));
        world.Step(1, 0.5f);

        Assert.Single(restored.GetComponents<AdvITweenPlayer>());
        Assert.Equal((3, 0), (restored.Transform.LocalScale.X, restored.Transform.LocalPosition.X));
    }

    // Read into a copy that stands as the actor did when saved, the tweens go on as the actor's own.
    [Theory]
    [InlineData("MoveBy", "x=100", "pingPong=0", 0.3f)]
    [InlineData("MoveAdd", "x=100 y=-50", "loop=0", 1.55f)]
    [InlineData("MoveFrom", "y=0 delay=0.5 time=0.5", "loop=0", 0.25f)]
    [InlineData("MoveFrom", "y=0 delay=0.5 time=0.5", "pingPong=0", 0.75f)]
    [InlineData("MoveTo", "x=300 speed=2", "pingPong=0", 0.8f)]
    [InlineData("RotateTo", "z=-40", "pingPong=0", 1.3f)]
    [InlineData("RotateBy", "z=0.25 delay=0.2", "loop=0", 0.1f)]
    [InlineData("ScaleBy", "x=3", "pingPong=0", 1.2f)]
    [InlineData("ScaleAdd", "x=1 speed=2", "loop=0", 0.7f)]
    [InlineData("PunchScale", "x=1", "loop=0", 0.35f)]
    public void A_saved_endless_tween_goes_on_where_it_stood(string type, string arguments, string loop, float seconds)
    {
        Play(type, arguments, loop);
        // Rounding keeps a float product that falls just under a whole number from losing a step.
        // The times put the save in different places, such as 0.25 inside a delay of 0.5, or 1.55
        // in the second pass of a loop.
        world.Step((int)MathF.Round(seconds * 20), 0.05f);
        var form = BinaryUtil.BinaryWrite(writer => AdvITweenPlayer.WriteSaveData(writer, actor.SceneObject));
        // The copy needs the same parent as well as the same local values, or its world pose would
        // differ from the actor's.
        var copy = new SceneObject("Copy", actor.Parent).Transform;
        (copy.LocalPosition, copy.LocalRotation, copy.LocalScale) = (actor.LocalPosition, actor.LocalRotation, actor.LocalScale);

        BinaryUtil.BinaryRead(form, reader => AdvITweenPlayer.ReadSaveData(reader, copy.SceneObject, true, 100, false));
        // Fifty steps make 2.5 seconds, long enough to cross the end of a pass, where a wrong
        // start or direction would show.
        for (var step = 0; step < 50; step++)
        {
            world.Step(1, 0.05f);
            Assert.Equal(Pose(actor), Pose(copy));
        }
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void A_loop_saved_while_skipping_goes_on_at_its_own_pace_from_the_same_share_of_its_pass()
    {
        Play("MoveBy", "x=100", "pingPong=0", skipSpeed: 20);
        // At skip speed 20 this hundredth of a second counts as 0.2 seconds of the pass.
        world.Step(1, 0.01f);
        var form = BinaryUtil.BinaryWrite(writer => AdvITweenPlayer.WriteSaveData(writer, actor.SceneObject));
        // The old player must be gone before the form is read into the same actor, or two tweens
        // would move it at once.
        actor.SceneObject.GetComponent<AdvITweenPlayer>()!.Cancel();
        world.Step();

        BinaryUtil.BinaryRead(form, reader => AdvITweenPlayer.ReadSaveData(reader, actor.SceneObject, true, 100, false));
        world.Step(1, 0.3f);

        // A fifth of the pass when saved, and three tenths more of a pass of a second since.
        Assert.Equal(1.5f, actor.Position.X, 0.001f);
    }

    /// <summary>
    /// A first number of 1 is read as a count, and the tween goes half of its 1 unit in half a
    /// second. A negative one is read as a version; -7 is not known, so an error is logged and
    /// nothing moves.
    /// </summary>
    [Theory]
    [InlineData(1, 1.5f)]
    [InlineData(-7, 1)]
    public void A_form_that_kept_no_places_starts_its_tweens_from_where_the_object_stands(int first, float x)
    {
        // As such forms were written: the count, then the cells of each tween.
        var form = BinaryUtil.BinaryWrite(writer =>
        {
            writer.Write(first);
            new iTweenData("MoveAdd", "x=100", "", "loop=0").Write(writer);
        });

        BinaryUtil.BinaryRead(form, reader => AdvITweenPlayer.ReadSaveData(reader, actor.SceneObject, true, 100, false));
        world.Step(1, 0.5f);

        Assert.Equal(x, actor.Position.X, 0.001f);
        Assert.Equal(first < 0 ? ["UnknownVersion"] : [], world.Errors);
    }

    [Fact]
    public void Animation_players_complete_once_and_share_their_clip_player_until_the_last_is_gone()
    {
        var first = Animate("first");
        world.Step(1, 0.25f);
        var second = Animate("second");
        // Destroying the first player reports its completion but must not stop the clip player
        // that the second is using.
        first.Destroy();
        world.Step(2, 0.125f);
        // At speed 2 a quarter of a second brings the clip to 0.5, and the linear curve gives the
        // same number for x.
        Assert.Equal((0.5f, 0.5f), (second.GetTime(), actor.LocalPosition.X));
        Assert.Equal(["first"], completed);

        world.Step(4, 0.25f);
        Assert.Equal(["first", "second"], completed);
        // Once the second player has ended, both it and the shared clip player are gone, leaving
        // the transform alone.
        Assert.Equal((1, 1), (actor.LocalPosition.X, actor.SceneObject.Components.Length));
    }

    /// <summary>
    /// Each call adds another player instead of reusing one, so several tweens can run on the actor
    /// at once; completed records their types in the order they end.
    /// </summary>
    private void Play(string type, string arguments, string loop = "", float skipSpeed = 0)
    {
        var player = actor.SceneObject.AddComponent<AdvITweenPlayer>();
        player.Init(new iTweenData(type, arguments, "", loop), true, 100, skipSpeed, false, _ => completed.Add(type));
        player.Play();
    }

    private AdvAnimationPlayer Animate(string name)
    {
        var clip = new MotionClip { Name = name };
        clip.SetCurve("", typeof(Transform), "localPosition.x", Curve.Linear(0, 0, 1, 1));
        var player = actor.SceneObject.AddComponent<AdvAnimationPlayer>();
        player.AutoDestory = true;
        player.Play(clip, 2, () => completed.Add(name));
        return player;
    }

    private string Pose() => Pose(actor);

    /// <summary>
    /// Place and turn are taken in the world but scale is local. The remainder turns an angle that
    /// rounds up to 360 back into 0, so tiny float errors around no turn do not change the string.
    /// </summary>
    private static string Pose(Transform transform) =>
        $"{transform.Position.X:0.##} {transform.Position.Y:0.##} {MathF.Round(transform.EulerAngles.Z) % 360} "
        + $"{transform.LocalScale.X:0.##}";
}
