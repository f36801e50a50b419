/*
 * Measures a world step twice: with twenty playing skeletons, then with clip, state, timeline,
 * particle and tween animation spawned beside them. Run writes each asset into the world's folder
 * before it spawns the object that names it, and Tail composes the skeleton's text. Nothing is
 * removed in between, so the last reading covers the skeletons as well.
 */
namespace Jex.Benchmarks;

/// <summary>What posing skeletons costs, and that no kind of animation allocates in a steady frame.</summary>
public sealed class AnimationBenchmark : IBenchmark
{
    private const int Skeletons = 20;
    private const int Bones = 30;

    public string Group => "frame";

    public void Run(Report report)
    {
        using var world = new TestWorld();
        world.Folder.Write("Tail.skeleton", Tail());
        for (var i = 0; i < Skeletons; i++)
            world.Spawn("components: [{SkeletonPlayer: {data: ./Tail.skeleton, animation: sway}}]");
        report.AtMost("skeletons.pose", Measure.Milliseconds(() => world.Step()), "ms", 1);
        report.AtMost("skeletons.allocated", Measure.Bytes(() => world.Step()), "bytes", 0);

        world.Folder.Write("Bob.clip", "{wrap: Loop, curves: [{property: localPosition.y, keys: [[0, 0], [1, 1]]}]}");
        world.Folder.Write("Bob.states", "states: [{name: bob, clip: ./Bob.clip}]");
        world.Folder.Write("Bob.timeline", """
            tracks: [!MotionTrack {name: self, clips: [{asset: !PlayMotion {clip: ./Bob.clip}}]}]
            """);
        world.Spawn("""
            components:
              - ClipPlayer: {clips: [./Bob.clip], playOnEnable: true}
              - StateAnimator: {graph: ./Bob.states}
              - TimelineDirector: {timeline: ./Bob.timeline, wrap: Loop, bindings: {self: /}}
              - ParticleEmitter: {rate: 500, wander: 1}
            """).Transform.TweenScale(Vector3.Zero, 1000);
        report.AtMost("animation.allocated", Measure.Bytes(() => world.Step()), "bytes", 0);
    }

    private static string Tail()
    {
        // Bones b1 to b29 each hang from the one before, which makes a single chain below b0: for
        // i = 2 the text is "b2: {parent: b1, at: [0, 20]}".
        var bones = Enumerable.Range(1, Bones - 1).Select(i => $"b{i}: {{parent: b{i - 1}, at: [0, {i * 10}]}}");
        // Counts from 0, unlike the bones above, so the root is animated too.
        var keys = Enumerable.Range(0, Bones).Select(i =>
            $"b{i}: {{rotate: [[0, -5], [1, 5], [2, -5]], move: [[0, 0], [1, 2], [2, 0]], scale: [[0, 1], [1, 1.01], [2, 1]]}}");
        return $$"""
            bones: { b0: {}, {{string.Join(", ", bones)}} }
            animations: { sway: { bones: { {{string.Join(", ", keys)}} } } }
            """;
    }
}
