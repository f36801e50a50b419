/*
 * Tests skeleton animation on one small model, from the pixels it draws down to the order of its
 * events. Most checks follow the joint called tip, because its place adds up what several tracks
 * do: bow swings it about the knee and slide carries the whole reed sideways. Write puts the
 * picture and the skeleton into the world's folder before anything loads them, and Player builds
 * an object around them, with further components if a test needs some.
 */
namespace Jex.Runtime.Tests;

public class SkeletonTests
{
    // A reed 40 wide and 300 high with a red bud, which is hidden at rest.
    internal const string Reed = """
        picture: ./white.png
        mix: 1
        bones:
          root: {}
          knee: {parent: root, at: [0, 100]}
          tip: {parent: knee, at: [0, 300]}
        slots:
          stalk: {bend: [root, knee], at: [0, 150], scale: [2, 1], region: [0, 0, 20, 300]}
          bud: {bone: tip, at: [0, 300], region: [0, 0, 20, 20], color: "#ff0000", show: none}
        animations:
          rest:
          bow: {bones: {knee: {rotate: [[0, -90]]}}}
          slide: {ease: Linear, bones: {root: {move: [[0, 0, 0], [1, 100, 0]]}}, events: [[0, off], [0.5, half]]}
          bloom: {slots: {bud: {show: [[0, bud]]}}}
        """;

    [Theory]
    [InlineData("UiCanvas", "SkeletonGraphic")]
    [InlineData("{Camera: {orthographicSize: 3.6}}", "SkeletonRenderer")]
    public void A_picture_bends_around_its_joint_and_takes_the_tint(string viewer, string drawer)
    {
        using var world = new TestWorld();
        Write(world, Reed);
        world.Spawn($$$"""
            components: [{{{viewer}}}]
            children: [{name: Reed, components: [{{{drawer}}}, {SkeletonPlayer: {data: ./Reed.skeleton, animation: bow}}]}]
            """);
        var player = world.Find<SkeletonPlayer>("Reed");
        player.Tracks.Set(1, "bloom", loop: true);
        player.Skeleton.Color = new Color(1, 1, 0);

        var picture = world.Screenshot();

        // The points are offsets from the model's origin at the centre of the screen: the upright
        // part, the bent part, the bud at the tip, which stays red under a yellow tint, and the
        // outer corner of the joint, where a bend could leave a gap. The last check finds
        // background where the straight reed would stand.
        picture.Expect(640, 360 + 20, new Color(1, 1, 0));
        picture.Expect(640 + 150, 360 + 100, new Color(1, 1, 0));
        picture.Expect(640 + 200, 360 + 100, Color.Red);
        picture.Expect(640 - 6, 360 + 104, new Color(1, 1, 0));
        Assert.Equal(picture[10, 10], picture[640, 360 + 250]);
    }

    [Fact]
    public void Tracks_combine_and_a_queued_animation_mixes_in_after_the_events_of_the_first()
    {
        using var world = new TestWorld();
        var player = Player(world);
        var events = new List<string>();
        player.Tracks.EventRaised += passed => events.Add(passed.Name);
        player.Tracks.Set(0, "slide", loop: false);
        player.Tracks.Queue(0, "rest", loop: true);
        player.Tracks.Set(2, "bow", loop: true);

        world.Step(2, 0.25f);
        // Half of slide moves the root by 50, and bow on another track adds its 200.
        AssertTip(player, 250, 100);

        world.Step(3, 0.25f);
        // At 1.25 seconds slide has ended at 100 and rest is a quarter mixed in, which leaves 75
        // of the shift. The count is 3 because it runs to the highest track in use, though track 1
        // was never set.
        AssertTip(player, 275, 100);
        Assert.Equal(("rest", 3), (player.AnimationName, player.Tracks.Count));
        Assert.Equal(["off", "half"], events);

        player.Tracks.Clear(2);
        world.Step(4, 0.25f);
        AssertTip(player, 0, 300);
    }

    [Fact]
    public void A_model_shows_its_expression_and_opens_its_mouth_only_while_that_is_enabled()
    {
        using var world = new TestWorld();
        var player = Player(world, "{PuppetMouth: {animation: slide}}, {PuppetExpressions: {names: [bloom, bow]}}");
        var mouth = player.GetComponent<PuppetMouth>()!;
        player.GetComponent<PuppetExpressions>()!.CurrentIndex = 1;
        mouth.Opening = 0.3f;

        world.StepSeconds(2);
        // Two seconds outlast the one-second mix of bow, which gives 200; an opening of 0.3 holds
        // slide at 0.3 and adds 30.
        AssertTip(player, 230, 100);

        player.SceneObject.AddComponent<PuppetChatter>();
        world.Step(6);
        Assert.InRange(player.Skeleton.JointOf("root").X, 60, 80);

        mouth.Enabled = false;
        world.Step();
        // The mouth's shift is gone after one step, while the expression's 200 stays.
        AssertTip(player, 200, 100);
    }

    [Fact]
    public void An_unknown_animation_is_logged_and_leaves_the_track_alone()
    {
        using var world = new TestWorld();
        var player = Player(world);
        player.AnimationName = "bow";
        player.AnimationName = "dance";

        Assert.Equal("bow", player.AnimationName);
        Assert.Matches("Reed.*dance", Assert.Single(world.Errors));
        // A track number this large is refused with null.
        Assert.Null(player.Tracks.Set(9_999_999, "bow", loop: true));
    }

    [Theory]
    [InlineData("parent: root", "parent: stem", "stem")]
    [InlineData("[[0, bud]]", "[[0, rose]]", "rose")]
    [InlineData("./white.png", "./lost.png", "lost.png")]
    public void A_damaged_skeleton_names_its_file_and_the_mistake(string good, string bad, string mistake)
    {
        using var world = new TestWorld();
        // Each good text must occur in Reed, or the replacement changes nothing and the load
        // succeeds.
        Write(world, Reed.Replace(good, bad));
        var error = Assert.Throws<AssetException>(() => world.Files.Load<SkeletonData>("Reed.skeleton"));
        Assert.Matches($"Reed.skeleton.*{mistake}", error.Message);
    }

    internal static SkeletonPlayer Player(TestWorld world, string beside = "")
    {
        Write(world, Reed);
        // With nothing beside the player the list ends in a comma, which YAML allows.
        return world.Spawn($"components: [{{SkeletonPlayer: {{data: ./Reed.skeleton}}}}, {beside}]")
            .GetComponent<SkeletonPlayer>()!;
    }

    private static void Write(TestWorld world, string skeleton)
    {
        // As large as the stalk's region, and white so that a tint shows as its own colour.
        using var white = new SkiaSharp.SKBitmap(20, 300);
        white.Erase(SkiaSharp.SKColors.White);
        world.Folder.Write("white.png", white.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100).ToArray());
        world.Folder.Write("Reed.skeleton", skeleton);
    }

    private static void AssertTip(SkeletonPlayer player, float x, float y) =>
        Assert.Equal(new Vector2(x, y), Vector2.Round(player.Skeleton.JointOf("tip")));
}
