/*
 * Tests how a timeline's playhead drives clips of three kinds: motion clips on a bound object, a
 * behaviour written for the test, and a skeleton's animation. Each test steps the world by fixed
 * strides, so the time of the playhead after every step is known and the expected values can be
 * worked out by hand. The two tests that read YAML share the Director helper; the skeleton test
 * builds its timeline in code.
 */
namespace Jex.Runtime.Tests;

public class TimelineTests
{
    [Fact]
    public void Motion_clips_hold_their_ends_and_cross_fade_where_they_overlap()
    {
        using var world = new TestWorld();
        world.Folder.Write("Near.clip", "curves: [{property: localPosition.x, keys: [[0, 2], [1, 4]]}]");
        world.Folder.Write("Far.clip", "curves: [{property: localPosition.x, keys: [[0, 8], [1, 8], [2, 20]]}]");
        var director = Director(world, """
            tracks:
              - !MotionTrack
                name: actor
                clips:
                  - {start: 1, duration: 2, asset: !PlayMotion {clip: ./Near.clip}}
                  - {start: 2, asset: !PlayMotion {clip: ./Far.clip}}
            """);

        // The query steps the world as it is read, so it must be read just once, and before
        // IsPlaying is checked.
        var seen = Enumerable.Range(0, 9).Select(_ =>
        {
            world.Step(1, 0.5f);
            return MathF.Round(world.Find<Transform>("Actor").LocalPosition.X, 3);
        });

        // The first clip runs from 1 to 3, the second from 2 to 4, its length taken from the
        // motion. At 0.5 the start value 2 is already held. At 2.5 the fade is halfway between the
        // held 4 and 8, which gives 6. The ninth step is past the end and keeps 20.
        Assert.Equal([2, 2, 3, 4, 6, 8, 14, 20, 20], seen.ToArray());
        Assert.False(director.IsPlaying);
    }

    [Fact]
    public void A_behaviour_gets_animated_fields_and_hears_of_pauses_exits_and_the_end()
    {
        using var world = new TestWorld();
        var director = Director(world, """
            length: 2
            tracks: [{clips: [{start: 0.5, duration: 1, asset: !NotingClip {}, curves: {value: [[0, 0], [1, 10]]}}]}]
            """);
        var notes = ((NotingClip)director.Timeline!.Tracks[0].Clips[0].Asset!).Notes;

        world.Step(1, 0.5f);
        director.Pause();
        world.Step(3, 0.5f);
        director.Play();
        world.Step(4, 0.5f);

        // The playhead enters the clip at 0.5 with value 0. Pausing sends pause and stop, and the
        // three steps after it add nothing. At 1 the value is 5; at 1.5 the clip is left without
        // another frame; at 2 the timeline ends.
        Assert.Equal(["0", "pause", "stop", "5", "pause", "stop", "destroy"], notes);
    }

    [Fact]
    public void The_playhead_sets_the_time_of_a_skeleton_and_releases_its_track_afterwards()
    {
        using var world = new TestWorld();
        var player = SkeletonTests.Player(world);
        var timeline = new Timeline();
        var track = timeline.CreateTrack<SkeletonTrack>();
        // Without mixes the animation has its full weight at once, so the root's X is just 100
        // times the clip's time.
        track.CreateClip(new PlaySkeleton { Animation = "slide", Mix = 0, MixOut = 0 });
        var director = player.SceneObject.AddComponent<TimelineDirector>();
        director.Timeline = timeline;
        director.Bind(track, player);
        director.Time = 0.5f;
        director.Play();

        world.Step(1, 0.25f);
        director.Pause();
        world.Step(5, 0.25f);
        // From 0.5 one step leads to 0.75. The five paused steps must not let the player run on by
        // itself.
        Assert.Equal(75, player.Skeleton.JointOf("root").X);

        director.Stop();
        Assert.Null(player.AnimationName);
    }

    private static TimelineDirector Director(TestWorld world, string timeline)
    {
        world.Folder.Write("Test.timeline", timeline);
        return world.Spawn("""
            components: [{TimelineDirector: {timeline: ./Test.timeline, bindings: {actor: Actor}}}]
            children: [{name: Actor}]
            """).GetComponent<TimelineDirector>()!;
    }

    private sealed class NotingClip : ClipAsset
    {
        public List<string> Notes { get; } = [];

        /// <summary>
        /// The behaviour writes into the asset's own list, which is how the test can read it
        /// through the timeline.
        /// </summary>
        public override ClipBehaviour CreatePlayable(TimelineDirector director, SceneObject owner) => new Noting(Notes);
    }

    private sealed class Noting(List<string> notes) : ClipBehaviour
    {
        /// <summary>
        /// The clip's curve called value sets this before each ProcessFrame that the test sees.
        /// </summary>
        public float Value { get; set; }

        public override void ProcessFrame(ClipFrame frame) => notes.Add($"{Value}");

        public override void OnPause() => notes.Add("pause");

        public override void OnTimelineStop() => notes.Add("stop");

        public override void OnDestroy() => notes.Add("destroy");
    }
}
