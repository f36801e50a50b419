/*
 * Checks layers, followers and texture scrollers that take their movement from a camera or from
 * time. The constructor spawns the main camera at x = 2, not at the origin, so that a result based
 * on its position differs from one based on how far it has moved. Tests move the camera or a
 * target, step the world and compare positions or material offsets with hand-worked values.
 */
namespace Jex.Shell.Tests;

public sealed class LayerTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly Transform camera;

    public LayerTests() =>
        camera = world.Spawn("{ position: [2, 0], components: [Camera: { isMain: true }, TransformPostionInfo] }").Transform;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The camera goes from (2, 0) to (6, 2). ParallaxLayer takes half of the way moved, (4, 2),
    /// which gives 2 and, if allowed, 1. LayerScroller multiplies the position itself: 6 × 0.5 = 3
    /// and 2 × 1 = 2. In mode 2 it stays put.
    /// </summary>
    [Theory]
    [InlineData("ParallaxLayer: { multiplier: 0.5 }", 2, 0)]
    [InlineData("ParallaxLayer: { multiplier: 0.5, horizontalOnly: false }", 2, 1)]
    [InlineData("LayerScroller: { speed: [0.5, 1] }", 3, 2)]
    [InlineData("LayerScroller: { speed: [0.5, 1], mode: 2 }", 0, 0)]
    public void A_layer_takes_its_share_of_the_cameras_way(string component, float x, float y)
    {
        var layer = world.Spawn($"components: [{component}]");
        layer.GetComponent<LayerScroller>()?.Init(camera);
        world.Step();
        camera.Position = new Vector3(6, 2, 0);
        world.Step(2);

        Assert.Equal(new Vector3(x, y, 0), layer.Transform.Position);
    }

    [Fact]
    public void A_smoothed_layer_covers_only_a_part_of_a_jump_and_can_be_reset()
    {
        var scroller = world.Spawn("{ position: [1, 0], components: [LayerScroller: { speed: [1, 1], mode: 1 }] }")
            .GetComponent<LayerScroller>()!;
        scroller.Init(camera);
        world.Step();
        // The layer starts at 1 and its goal is 1 + 2 = 3, so one frame may cover just a small
        // part of the two units.
        Assert.InRange(scroller.Transform.Position.X, 1.01f, 1.1f);

        scroller.ResetPosition();
        // After the reset, mode 0 reaches 3 in one frame; a start point shifted by the smoothing
        // would give another value.
        scroller.Mode = 0;
        world.Step();
        Assert.Equal(3, scroller.Transform.Position.X);
    }

    /// <summary>
    /// The sorting order is the depth offset times -100 with the fraction cut off, not rounded:
    /// 0.257 gives -25 and -0.257 gives 25.
    /// </summary>
    [Theory]
    [InlineData(0.257f, -25)]
    [InlineData(-0.257f, 25)]
    public void A_follower_sits_over_its_target_sorts_by_depth_and_outlives_it(float z, int order)
    {
        Screen.Resize(1920, 1080);
        var canvas = world.Spawn("{ rect: stretch, components: [UiCanvas, CanvasScaler] }");
        var follower = world.Spawn("{ rect: center, components: [UiCanvas, UIFollower] }").GetComponent<UIFollower>()!;
        var target = new SceneObject("Target").Transform;
        world.Step();

        follower.SetFollower(target, Camera.Main!, new Vector3(0, 1, z), canvas.RectTransform, uiCamera: null);
        // Moved after SetFollower, so the follower has to track it. Seen from the camera at x = 2
        // the point lies 2 right and 1 up, which at 150 pixels a unit is 300 and 150 from the
        // centre.
        target.Position = new Vector3(4, 0, 0);
        world.Step();
        target.SceneObject.Destroy();
        world.Step(2);

        Assert.True(Vector2.Distance(new Vector2(960 + 300, 540 + 150), world.CentreOf(follower)) < 0.1f);
        Assert.Equal(order, follower.Canvas!.Order.SortingOrder);
    }

    [Fact]
    public void Texture_offsets_move_against_their_speed_and_stay_within_one_turn()
    {
        var image = world.Spawn("components: [Image, ImageScroller: { uvSpeed: [0.5, -0.75] }]").GetComponent<Image>()!;
        var strip = world.Spawn("components: [MeshRenderer, UvScroller: { constSpeed: [0.5, 9], speedF: [0.25, 9] }]");
        strip.GetComponent<UvScroller>()!.SetTargetCamera(camera.GetComponent<TransformPostionInfo>());
        Assert.Equal(Vector3.Zero, camera.GetComponent<TransformPostionInfo>()!.DeltaPosition);

        camera.Position += new Vector3(1, 1, 0);
        // Three frames of one second: X runs to -1.5 and keeps -0.5, Y runs to 2.25 and keeps
        // 0.25. Whole turns are dropped and the sign stays.
        world.Step(3, seconds: 1);

        Assert.Equal(new Vector2(-0.5f, 0.25f), image.Material!.MainTextureOffset);
        Assert.Equal(new Vector2(-0.25f, 0), strip.GetComponent<Renderer>()!.Material.MainTextureOffset);
    }

    [Fact]
    public void The_next_texture_becomes_the_current_one_and_its_successor_is_drawn_by_weight()
    {
        foreach (var name in new[] { "a", "b", "never" })
            world.Folder.Write(name + ".png", TestPatterns.Landscape(4, 4).EncodePng());
        var material = world.Spawn("""
            components:
              - MeshRenderer
              - MultiUvScroller:
                  constSpeed: [-3, 0]
                  weightedTextures: [{ texture: ./a.png, weight: 1 }, { texture: ./never.png }, { texture: ./b.png, weight: 3 }]
            """).GetComponent<Renderer>()!.Material;

        List<string> drawn = [];
        for (var i = 0; i < 1000; i++)
        {
            var next = material.GetTexture("_SubTex2")!;
            world.Step(seconds: 1);
            // One second brings the offset to -0.6. The next would reach -1.2, past a whole
            // texture, so the textures change places and the offset restarts at 0 without carrying
            // over -0.2.
            Assert.Equal(-0.6, material.GetFloat("_OffsetX"), 0.001);
            world.Step(seconds: 1);
            Assert.Equal((next, 0), (material.GetTexture("_SubTex1"), material.GetFloat("_OffsetX")));
            drawn.Add(next.Name);
        }

        Assert.DoesNotContain("never", drawn);
        // Weights 1 and 3 make 750 the expected count of b; 50 either way is more than three
        // standard deviations. The entry without a weight must not come up.
        Assert.InRange(drawn.Count(name => name == "b"), 700, 800);
    }
}
