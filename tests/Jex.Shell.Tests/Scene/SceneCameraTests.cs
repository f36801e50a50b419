/*
 * Checks the parts that confine, pan, turn and shake a camera. The constructor spawns a
 * perspective camera with a CameraBrain, and virtual cameras spawned by the tests drive it, so
 * results are mostly read from that real camera. Most numbers follow from one view: at distance 9
 * the 90 degree lens sees 18 units high and, on a 16:9 screen, 32 wide. In the scene texts with
 * two dollar signs, single braces belong to the scene and double braces insert a value.
 */
namespace Jex.Shell.Tests;

public sealed class SceneCameraTests : IDisposable
{
    // A lens of 90 degrees sees twice as high as it is far away.
    private const string Lens = "VirtualCamera: { fieldOfView: 90 }";

    private readonly TestWorld world = new();
    private readonly Camera real;

    public SceneCameraTests() =>
        real = world.Spawn("components: [Camera: { orthographic: false }, CameraBrain]").GetComponent<Camera>()!;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The box is centred on x = 10. A width of 50 less 32 leaves 9 to each side, so x ends between
    /// 1 and 19; a height of 20 less 18 leaves 1 up and down. With a height of 18 the camera is
    /// pulled in from -30 to -9, where the view just fits. A width of 10 is less than the view, so
    /// x rests on the centre.
    /// </summary>
    [Theory]
    [InlineData("[50, 20, 1]", "[100, 100, -9]", 19, 1, -9)]
    [InlineData("[50, 20, 1]", "[12, -0.5, -9]", 12, -0.5f, -9)]
    [InlineData("[50, 18, 1]", "[-100, 3, -30]", 1, 0, -9)]
    [InlineData("[10, 20, 1]", "[100, 0, -9]", 10, 0, -9)]
    public void The_box_less_the_view_confines_the_camera(string size, string position, float x, float y, float z)
    {
        world.Spawn($$"""
            children:
              - { name: Box, position: [10, 0], components: [ColliderBox: { size: {{size}} }] }
              - { position: {{position}}, components: [{{Lens}}, ConfineBox3D: { boxCollider: ../Box }] }
            """);
        world.Step();

        Assert.True(Vector3.Distance(new Vector3(x, y, z), real.Transform.Position) < 0.001f,
            $"It is at {real.Transform.Position}.");
    }

    [Fact]
    public void The_lens_follows_the_shape_of_the_screen()
    {
        world.Spawn("components: [VirtualCamera: { fieldOfView: 40 }, ConfineBox3D]");
        // The angle scales with 16:9 over the shape of the screen: 2560 × 1080 is 4/3 as wide, so
        // 40 becomes 30, and 720 × 810 is half as wide, so it becomes 80. For 100 × 1000 the
        // result would pass 700 and is held at 179.
        foreach (var (width, height, expected) in new[] { (1920, 1080, 40), (2560, 1080, 30), (720, 810, 80), (100, 1000, 179) })
        {
            Screen.Resize(width, height);
            world.Step();
            Assert.Equal(expected, real.FieldOfView, 0.001);
        }
    }

    [Fact]
    public void The_resizing_confiner_halves_what_the_view_leaves_over()
    {
        world.Spawn($$"""
            children:
              - { name: Box, components: [ColliderBox, Camera: { orthographic: false, enabled: false }] }
              - position: [100, 5, -9]
                components: [{{Lens}}, CinemachineConfiner2: { boundingVolume: ../Box, calcCam: ../Box, width: 72, height: 10 }]
            """);
        world.Step();

        // The width is (72 - 32) / 2 = 20. A height of 10 is less than the view's 18, so the box
        // gets the small floor of 0.01 instead of a negative size. The camera, placed at x = 100,
        // then stops at half the box, 10.
        Assert.True(Vector3.Distance(new Vector3(20, 0.01f, 6000), world.Find<ColliderBox>("Box").Size) < 0.001f);
        Assert.Equal(10, real.Transform.Position.X, 0.001);
    }

    /// <summary>
    /// An edge in view on one axis lets the shown camera follow on the other: with left at -2 it
    /// takes y = 2, with top at 3 it takes x = 1. With no edge in view, or one on both axes, it
    /// stays at the origin. The field of view is copied in each case.
    /// </summary>
    [Theory]
    [InlineData(50, 50, 0, 0)]
    [InlineData(2, 50, 0, 2)]
    [InlineData(50, 3, 1, 0)]
    [InlineData(2, 3, 0, 0)]
    public void The_second_camera_follows_only_along_the_axis_that_shows_no_edge(float left, float top, float x, float y)
    {
        world.Spawn($$"""
            children:
              - { name: Shown, components: [Camera] }
              - { name: Top, position: [0, {{top}}] }
              - { name: Bottom, position: [0, -50] }
              - { name: Left, position: [{{-left}}, 0] }
              - { name: Right, position: [50, 0] }
              - position: [1, 2]
                components:
                  - Camera: { fieldOfView: 33 }
                  - ConfinedBrainCamera:
                      { targetCamera: ../Shown, top: ../Top, bottom: ../Bottom, left: ../Left, right: ../Right }
            """);
        world.Step();

        var shown = world.Find<Camera>("Shown");
        Assert.Equal((new Vector2(x, y), 33), (shown.Transform.Position.XY, shown.FieldOfView));
    }

    /// <summary>
    /// The area is 40 wide. FrustumLimit stops at (40 - 32) / 2 = 4, MouseFollower at (40 - 18) / 2
    /// = 11, which takes off the view's height. The two also differ in whether a drag that starts
    /// on the button pans.
    /// </summary>
    [Theory]
    [InlineData("FrustumLimit: { limitCollider: ../Area,", 4, false)]
    [InlineData("MouseFollower: { cameraCollider: ../Area,", 11, true)]
    public void A_drag_pans_sideways_and_stops_short_of_the_edge(string component, float edge, bool pansFromUi)
    {
        var panner = SpawnPanner(component, areaWidth: 40).Transform;
        Drag(new Vector2(640, 100), new Vector2(0, 200));
        Assert.Equal(Vector3.Zero, panner.Position);

        Drag(world.CentreOf("Button"), new Vector2(10, 0));
        Assert.Equal(pansFromUi, panner.Position.X < 0);

        Drag(new Vector2(640, 100), new Vector2(-300, 50));
        // The camera moves against the pointer, so a drag to the left pushes it right. It may
        // still be easing towards the edge, hence the half unit of slack, but it must not pass it.
        Assert.InRange(panner.Position.X, edge - 0.5f, edge);
        Assert.Equal(0, panner.Position.Y);
    }

    [Theory]
    [InlineData(40, 4)]
    [InlineData(10, 0)]
    public void A_set_position_is_clamped_and_switching_off_forgets_the_press(float areaWidth, float edge)
    {
        var limit = (FrustumLimit)SpawnPanner("FrustumLimit: { limitCollider: ../Area,", areaWidth);
        world.Pointer.Down(new Vector2(640, 100));
        // The pointer stays down while the panner is switched off and on. If the press were
        // remembered, the later move would pull the camera off the edge.
        limit.Switch(false);
        limit.Switch(true);
        limit.SetPosition(new Vector3(99, 5, 5));
        world.Pointer.MoveTo(new Vector2(900, 100));

        Assert.True(Vector3.Distance(new Vector3(edge, 0, 0), limit.Transform.Position) < 0.001f);
    }

    [Fact]
    public void A_press_that_ended_while_the_scene_was_hidden_does_not_pan_from_the_ui()
    {
        var limit = SpawnPanner("FrustumLimit: { limitCollider: ../Area,", areaWidth: 40);
        world.Pointer.Down(new Vector2(640, 100));
        limit.SceneObject.SetActive(false);
        // The release happens while the panner is inactive and cannot see it. A press kept from
        // before would make the following drag from the button pan.
        world.Pointer.Up();
        world.Step();
        limit.SceneObject.SetActive(true);

        Drag(world.CentreOf("Button"), new Vector2(10, 0));

        Assert.Equal(Vector3.Zero, limit.Transform.Position);
    }

    [Fact]
    public void The_guides_outline_the_view_the_box_and_the_room_between_them()
    {
        var confiner = world.Spawn($$"""
            children:
              - { name: Box, components: [ColliderBox: { size: [50, 20, 1] }] }
              - { position: [0, 0, -9], components: [{{Lens}}, ConfineBox3D: { boxCollider: ../Box }] }
            """).GetComponentInChildren<ConfineBox3D>()!;
        world.Step();

        List<Vector3> sizes = [];
        confiner.DrawGuides((_, box, _) => sizes.Add(Vector3.Round(box.Size)));

        // In order: the view, the box and the room the view leaves, 50 - 32 = 18 wide and 20 - 18
        // = 2 high. Rounding on the way in removes the small errors of the lens arithmetic.
        Assert.Equal([new(32, 18, 0), new(50, 20, 1), new(18, 2, 18)], sizes);
    }

    [Fact]
    public void A_watcher_takes_its_share_of_a_turn_and_keeps_it_when_the_target_turns_back()
    {
        var watch = world.Spawn("components: [WatchCam: { f: [0, 0.5, 0] }]").GetComponent<WatchCam>()!;
        watch.Target = new SceneObject("Target").Transform;

        // Half of the 60 degree turn about Y is 30, and the shares of 0 drop the other axes. When
        // the target turns back to zero the watcher must stay at 30.
        foreach (var angles in new[] { new Vector3(10, 60, 20), Vector3.Zero })
        {
            watch.Target.EulerAngles = angles;
            world.Step();
            Assert.Equal(new Vector3(0, 30, 0), Vector3.Round(watch.Transform.EulerAngles));
        }
    }

    [Fact]
    public void A_camera_returns_to_the_place_it_remembered_and_says_so()
    {
        var follow = world.Spawn("{ position: [1, 2.5, -3], components: [FollowCam] }").GetComponent<FollowCam>()!;
        follow.Init();
        // Moved only after Init has stored the place, so that the reset has something to undo.
        follow.Transform.LocalPosition = Vector3.Zero;

        follow.ResetPosition();

        Assert.Equal(new Vector3(1, 2.5f, -3), follow.Transform.LocalPosition);
        Assert.Contains(world.Log, entry => entry.Message == "reset position (1.00, 2.50, -3.00)");
    }

    [Fact]
    public void A_shock_clip_finds_its_brain_and_the_live_cameras_noise_on_each_run()
    {
        var first = world.Spawn("components: [VirtualCamera, CameraNoise]").GetComponent<VirtualCamera>()!;
        var second = world.Spawn("components: [VirtualCamera: { priority: 1 }, CameraNoise]").GetComponent<VirtualCamera>()!;
        var director = new SceneObject("Director").AddComponent<TimelineDirector>();
        // The key is the clip's BrainPropertyId as text, and it must be bound before
        // CreatePlayable, which looks the brain up.
        director.Bindings["7"] = real.SceneObject;
        var clip = new CinemachineShockClip { BrainPropertyId = 7 };
        var made = (CinemachineShockControlBehavior)clip.CreatePlayable(director, director.SceneObject);
        var shock = new OpenShock { Brain = made.Brain };

        world.Step();
        shock.ProcessFrame(default);
        second.Priority = 20;
        world.Step();
        shock.ProcessFrame(default);
        // The second camera is live by now, but a run keeps the noise it found on its first frame;
        // OnPause ends the run and the next frame looks again.
        Assert.Same(first.Noise, shock.Noise);

        shock.OnPause();
        shock.ProcessFrame(default);
        Assert.Same(second.Noise, shock.Noise);
    }

    /// <summary>
    /// The component text is left open after its first property; the template adds the camera and
    /// the speed and closes the brace. The separate canvas supplies the button for drags that start
    /// on the UI. One step runs before the panner is returned, so it is ready for input.
    /// </summary>
    private DragPanner SpawnPanner(string component, float areaWidth)
    {
        world.Spawn(
            "{ components: [UiCanvas, GraphicRaycaster], rect: stretch, children: [{ name: Button, components: [Image] }] }");
        var root = world.Spawn($$"""
            children:
              - { name: Area, components: [ColliderRect: { size: [{{areaWidth}}, 10] }] }
              - { name: Shot, components: [{{Lens}}, FramingBody: { cameraDistance: 9 }] }
              - components:
                  - {{component}} virtualCamera: ../Shot, speed: 0.1 }
            """);
        world.Step();
        return root.GetComponentInChildren<DragPanner>()!;
    }

    /// <summary>
    /// Holds the pointer down for two seconds after the drag, which gives the eased movement time
    /// to arrive, and releases it last.
    /// </summary>
    private void Drag(Vector2 from, Vector2 by)
    {
        world.Pointer.Drag(from, by, release: false);
        world.StepSeconds(2);
        world.Pointer.Up();
    }

    /// <summary>
    /// Makes the noise held in the inherited field readable, so the test can see which camera it
    /// came from.
    /// </summary>
    private sealed class OpenShock : CinemachineShockControlBehavior
    {
        public CameraNoise? Noise => _nowPerlin;
    }
}
