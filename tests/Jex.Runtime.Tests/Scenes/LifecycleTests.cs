/*
 * Exercises scene objects and their components over frames that the tests advance by hand with
 * Step. The nested Diary component writes down its callbacks in the order they arrive, and the
 * tests compare that list with the expected one. The test framework builds a new instance of the
 * class for each test, so each has its own world, which Dispose ends.
 */
namespace Jex.Runtime.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Callbacks_wait_for_activation_and_destruction_for_the_frames_end()
    {
        var parent = new SceneObject("Parent");
        // The parent is switched off before the child exists, so the component is added under an
        // inactive object and neither create nor enable may run yet.
        parent.SetActive(false);
        var diary = new SceneObject("Child", parent.Transform).AddComponent<Diary>();
        world.Step();
        Assert.Empty(diary.Entries);

        parent.SetActive(true);
        // Activation calls create and enable at once, without a step; start waits for the next
        // frame.
        Assert.Equal(["create", "enable"], diary.Entries);
        world.Step();
        parent.Destroy();
        // The second call must change nothing: disable and destroy appear once each in the final
        // list.
        parent.Destroy();
        Assert.True(diary.IsAlive);
        // The first of these frames still delivers the second update and then carries out the
        // destruction; the other shows that no callback follows it.
        world.Step(2);

        Assert.Equal(["create", "enable", "start", "update", "update", "disable", "destroy"], diary.Entries);
        Assert.False(diary.IsAlive || parent.IsAlive);
        Assert.Equal(0, SceneSet.ObjectCount);
    }

    [Fact]
    public void A_failing_or_self_disabling_update_leaves_the_others_running()
    {
        var host = new SceneObject("Host");
        var (failing, leaving, steady) = (host.AddComponent<Diary>(), host.AddComponent<Diary>(), host.AddComponent<Diary>());
        failing.Updated = () => throw new InvalidOperationException("broken");
        leaving.Updated = () => leaving.Enabled = false;
        world.Step(3);
        // Enabling again adds a second enable but no second start. The fourth frame then brings
        // one more update, whose action disables the component again.
        leaving.Enabled = true;
        world.Step();

        Assert.Equal(4, steady.Entries.Count(entry => entry == "update"));
        Assert.Equal(["create", "enable", "start", "update", "disable", "enable", "update", "disable"], leaving.Entries);
        // The failing component is neither removed nor disabled by its exception: 3 + 1 frames
        // give four errors.
        Assert.Equal(["broken", "broken", "broken", "broken"], world.Errors);
    }

    [Fact]
    public void Loading_a_scene_ends_the_old_one_but_not_what_is_kept()
    {
        var (old, kept) = (new SceneObject("Old"), new SceneObject("Kept"));
        kept.KeepAcrossScenes();
        world.Folder.Write("Next.scene", "children: [{ name: A }, { name: B, children: [{ name: C }] }]");
        var scene = SceneSet.Load(world.Files.Load<Template>("Next.scene"));

        // No step lies between Load and this check, so the old object must be gone by the time
        // Load returns.
        Assert.Equal((false, true), (old.IsAlive, kept.IsAlive));
        Assert.Equal(["A", "B"], scene.Roots.Select(root => root.Name));
        Assert.Same(scene, SceneSet.Find("B/C")!.Scene);
        // An object made without a parent joins the scene loaded last.
        Assert.Same(scene, new SceneObject("New").Scene);
    }

    [Fact]
    public void A_message_reaches_private_methods_but_not_the_component_base()
    {
        var diary = new SceneObject("Host").AddComponent<Diary>();

        Assert.True(diary.SendMessage("Note", "hello"));
        Assert.False(diary.SendMessage("DestroyNow"));
        // The last entry shows that the argument arrived, and that the refused message set off no
        // disable or destroy callback.
        Assert.Equal("hello", diary.Entries[^1]);
    }

    [Fact]
    public void Rectangles_follow_their_anchors_and_reparenting_can_keep_the_world_pose()
    {
        var panel = world.Spawn("""
            rect: { size: [400, 200], pivot: [0, 0] }
            scale: 2
            rotation: 90
            children:
              - { name: Fill, rect: { anchor: stretch, margin: [10, 20, 30, 40] } }
              - { name: Corner, rect: { anchor: top-right, position: [-5, -5], size: [10, 10] } }
            """).RectTransform;
        // The resize comes after spawning, so the children must follow their anchors from the new
        // size and not from the authored 400 × 200.
        panel.Size = new(600, 300);
        var corner = panel.Find("Corner")!;
        // The margins take 10 + 30 from the width and 20 + 40 from the height: 600 - 40 = 560 and
        // 300 - 60 = 240.
        Assert.Equal(new Vector2(560, 240), panel.Find("Fill")!.RectTransform.Size);
        // Top-right less 5 on both axes is (595, 295) in the panel, whose pivot is its lower left
        // corner. Scale 2 makes that (1190, 590), and the quarter turn makes it (-590, 1190).
        Assert.True(Vector3.Distance(new(-590, 1190, 0), corner.Position) < 0.01f);

        corner.SetParent(null, keepWorldPose: true);
        Assert.True(Vector3.Distance(new(-590, 1190, 0), corner.Position) < 0.01f);
        // With no parent left to supply them, the panel's rotation and scale must now be in the
        // corner's own local values.
        Assert.Equal((90, 2), (MathF.Round(corner.LocalEulerAngles.Z), corner.LocalScale.X));
    }

    private sealed class Diary : Component
    {
        public List<string> Entries { get; } = [];
        public Action? Updated { get; set; }

        protected override void OnCreate() => Note("create");
        protected override void OnEnable() => Note("enable");
        protected override void OnStart() => Note("start");
        protected override void OnDisable() => Note("disable");
        protected override void OnDestroy() => Note("destroy");

        protected override void OnUpdate()
        {
            // The entry is written before the action runs, so an update that throws or disables
            // its component is still listed, and listed ahead of the disable it causes.
            Note("update");
            Updated?.Invoke();
        }

        private void Note(string entry) => Entries.Add(entry);
    }
}
