/*
 * Tests keyframed clips and the state graph that switches between them, in a TestWorld whose clock
 * the tests move by Step. The helpers write YAML to the world's folder, load it and put the player
 * or animator on an object that also carries ClipPuppet. Clips write to the puppet's field and to
 * transforms, while clip events and state visits append to the puppet's Notes, so one string shows
 * which calls came and in what order.
 */
namespace Jex.Runtime.Tests;

public class ClipTests
{
    /// <summary>
    /// The state grow lasts one second, the time of its last key, and then goes back to idle by
    /// itself. Since idle keys nothing, returning to it shows whether the values that grow or far
    /// had set are put back. Of the changes, only the one to far has a fade.
    /// </summary>
    private const string Graph = """
        states:
          - name: idle
          - name: grow
            curves: [{property: localScale, keys: [[0, 1], [1, 3]]}]
            behaviours: [!NoteVisits {}]
          - {name: far, curves: [{property: localPosition.x, keys: [[0, 8]]}]}
        transitions:
          - {trigger: go, to: grow}
          - {trigger: leave, to: far, fade: 1}
          - {from: grow, after: 1, to: idle}
          - {from: far, parameter: homesick, above: 0.5, to: idle}
        """;

    [Fact]
    public void A_clip_drives_private_fields_vectors_and_flags_by_path_without_allocating()
    {
        using var world = new TestWorld();
        var player = Player(world, """
            wrap: Loop
            curves:
              - {component: ClipPuppet, property: glow, keys: [[0, "#00000000"], [1, "#ff0000ff"]]}
              - {path: Child, property: localPosition, keys: [[0, 0, 0], [1, 4, 8]]}
              - {path: Child, component: SceneObject, property: active, keys: [[0, true], [0.5, false, Step]]}
            """);
        // The clip was added to the player before this child exists, so its path must be looked up
        // no earlier than Play.
        var child = new SceneObject("Child", player.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 7);

        player.Play("Test");
        // Seven quarter seconds make 1.75, which the loop wraps to 0.75. So glow is three quarters
        // of the way, Child stands at (3, 6) with its unkeyed Z still 7, and the step at 0.5 has
        // switched it off.
        world.Step(7, 0.25f);

        Assert.Equal(new Color(0.75f, 0, 0, 0.75f), player.GetComponent<ClipPuppet>()!.Shown);
        Assert.Equal(new Vector3(3, 6, 7), child.Transform.LocalPosition);
        Assert.False(child.ActiveSelf);
        // The steps above have already run this path, so what the first frames set up is not
        // counted here.
        var before = GC.GetAllocatedBytesForCurrentThread();
        player.Advance(0.01f);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Theory]
    [InlineData("Once", "abc", false)]
    [InlineData("ClampForever", "abc", true)]
    [InlineData("Loop", "abcabca", true)]
    [InlineData("PingPong", "abcba", true)]
    public void Events_are_called_once_each_time_they_are_passed(string wrap, string expected, bool stillPlaying)
    {
        using var world = new TestWorld();
        var player = Player(world, $$"""
            wrap: {{wrap}}
            events: [{time: 0, call: Note, text: a}, {time: 1, call: Note, text: c}, {time: 0.5, call: Note, text: b}]
            """);

        player.Play("Test");
        // The clock reaches 2.25 in strides longer than the gaps between events, which are listed
        // out of time order on purpose of the check. Loop crosses its seam at 1 and at 2 and calls
        // c, then a, at both; PingPong turns at those times and calls the event at the turn once.
        world.Step(3, 0.75f);

        Assert.Equal((expected, stillPlaying), (player.GetComponent<ClipPuppet>()!.Notes, player.IsPlaying));
    }

    [Theory]
    [InlineData("curves: [{component: Nonesuch, property: x}]", "Nonesuch")]
    [InlineData("curves: [{property: nowhere}]", "nowhere")]
    [InlineData("curves: [{property: localScale, keys: [[0, 1, Wobbly]]}]", "Wobbly")]
    public void A_damaged_clip_names_its_file_and_the_mistake(string yaml, string mistake)
    {
        using var world = new TestWorld();
        // The pattern wants the file name before the mistake and on the same line, since a dot
        // matches no line break.
        Assert.Matches($"Test.clip.*{mistake}", Assert.Throws<AssetException>(() => Player(world, yaml)).Message);
    }

    [Fact]
    public void Triggers_exit_times_and_parameters_change_state_and_unkeyed_properties_return()
    {
        using var world = new TestWorld();
        var animator = Animator(world);

        animator.SetTrigger("go");
        world.Step(2, 0.25f);
        Assert.Equal((2, 1, 0.5f), (animator.Transform.LocalScale.Y, animator.Current.Length, animator.Current.NormalizedTime));

        world.Step(3, 0.25f);
        // Five quarter seconds are past the exit at 1. Idle has no curve for the scale, so it must
        // go back to what it was before grow.
        Assert.Equal(("idle", Vector3.One), (animator.CurrentName, animator.Transform.LocalScale));
        Assert.Equal("in at 0, out at 1", animator.GetComponent<ClipPuppet>()!.Notes);

        animator.SetTrigger("leave");
        world.Step(1, 0.25f);
        // A quarter of the one-second fade from 0 towards 8 gives 2.
        Assert.Equal(2, animator.Transform.LocalPosition.X);

        // True has to count as more than the graph's limit of 0.5, and this change has no fade, so
        // a single step brings X back to 0.
        animator.SetParameter("homesick", true);
        world.Step();
        Assert.Equal(0, animator.Transform.LocalPosition.X);
    }

    [Fact]
    public void Playing_shows_the_state_at_once_and_an_unknown_one_changes_nothing()
    {
        using var world = new TestWorld();
        var animator = Animator(world);

        animator.Play(StateAnimator.Hash("grow"), 1);
        animator.Play("missing");

        // No step is taken: Play itself applies the end of the curve, and the failed second call
        // must leave that state in place.
        Assert.Equal(("grow", 3), (animator.CurrentName, animator.Transform.LocalScale.X));
        Assert.Contains("missing", Assert.Single(world.Errors));
    }

    private static ClipPlayer Player(TestWorld world, string clip)
    {
        world.Folder.Write("Test.clip", clip);
        var player = new SceneObject("Root").AddComponent<ClipPuppet>().GetOrAddComponent<ClipPlayer>();
        player.Add(world.Files.Load<MotionClip>("Test.clip"));
        return player;
    }

    private static StateAnimator Animator(TestWorld world)
    {
        world.Folder.Write("Test.states", Graph);
        var animator = new SceneObject("Root").AddComponent<ClipPuppet>().GetOrAddComponent<StateAnimator>();
        animator.Graph = world.Files.Load<StateGraph>("Test.states");
        return animator;
    }

    private sealed class ClipPuppet : Component
    {
        /// <summary>
        /// Private, and keyed by the clip under this very name, so a rename must be made in the
        /// YAML too.
        /// </summary>
        private Color glow = Color.White;

        public Color Shown => glow;

        public string Notes { get; private set; } = "";

        public void Note(string text) => Notes += text;
    }

    private sealed class NoteVisits : StateBehaviour
    {
        public override void OnStateEnter(StateAnimator animator, StateInfo info) =>
            animator.SendMessage("Note", $"in at {info.NormalizedTime}");

        public override void OnStateExit(StateAnimator animator, StateInfo info) =>
            animator.SendMessage("Note", $", out at {info.NormalizedTime}");
    }
}
