/*
 * Tests the canvas by comparing what is drawn with what the pointer hits, since both must agree
 * about place, order, masks and visibility. Most tests spawn children under one full-screen
 * canvas, count or sample pixels of a screenshot, and ask HitsAt about the same points.
 * Coordinates start at the bottom left, and without a scaler one unit is one pixel on a screen of
 * 1280 by 720, where a rect has 100 by 100 unless it says otherwise.
 */
namespace Jex.Runtime.Tests;

public sealed class CanvasTests : IDisposable
{
    /// <summary>
    /// One world for each test case, as the framework creates and disposes an instance for every
    /// case.
    /// </summary>
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("{ mode: Overlay }", 1920, 1080)]
    [InlineData("{ mode: Overlay }", 640, 480)]
    [InlineData("{ mode: Camera, camera: /Eye }", 1680, 720)]
    [InlineData("{ mode: Camera, camera: /Lens, planeDistance: 20 }", 800, 600)]
    public void A_scaled_canvas_keeps_a_corner_box_in_its_corner_for_the_eye_and_the_pointer(string canvas, int width, int height)
    {
        world.Spawn($$"""
            children:
              - { name: Eye, position: [3, 1, -5], components: [Camera: { clears: true }] }
              - { name: Lens, rotation: [10, 30, 0], components: [Camera: { orthographic: false, near: 1, depth: 1 }] }
              - name: Canvas
                components: [UiCanvas: {{canvas}}, CanvasScaler]
                children:
                  - { name: Box, rect: { anchor: top-right, size: [128, 72] }, components: [Image: { color: "#ff0000" }] }
            """);
        world.Step();
        // Resized after a first layout, so the canvas has to follow a change and not just start
        // out right.
        Screen.Resize(width, height);

        var picture = world.Screenshot();
        // The smaller ratio decides: 800 by 600 gives 0.625 from the width, so the box is 80 by 45
        // pixels. The tolerance of the count is about one row of pixels at the box's edge.
        var scale = MathF.Min(width / 1280f, height / 720f);
        Assert.Equal(128 * 72 * scale * scale, picture.Count(color => color.R > 0.5f), 128 * scale);
        picture.Expect(width - 2, height - 2, Color.Red);
        // Two units either side of the box's left edge, 128 from the right of the screen, tell a
        // hit from a miss.
        Assert.Equal(["Box"], HitsAt(width - 126 * scale, height - 70 * scale));
        Assert.Empty(HitsAt(width - 130 * scale, height - 70 * scale));
    }

    [Fact]
    public void Graphics_stack_in_hierarchy_order_unless_an_inner_canvas_sorts_itself()
    {
        Spawn("""
            - name: Raised
              rect: { anchor: bottom-left, size: [50, 50] }
              components: [UiCanvas: { overrideSorting: true, sortingOrder: 1 }, Image: { color: "#0000ff" }]
            - name: Back
              rect: { anchor: bottom-left, size: [300, 300] }
              components: [Image: { color: "#ff0000" }]
              children:
                - { name: Inner, rect: { anchor: bottom-left, size: [200, 200] }, components: [UiCanvas, Image] }
            - { name: Front, rect: { anchor: bottom-left, size: [100, 100] }, components: [Image: { color: "#00ff00" }] }
            """);

        var picture = world.Screenshot();
        // Along the diagonal each point leaves one more square behind. Raised comes first in the
        // hierarchy and would be covered, but its own sorting order puts it on top; Inner, a
        // canvas without that setting, keeps its place in the order.
        Assert.Equal([Color.Blue, Color.Green, Color.White, Color.Red], new[] { 25, 75, 150, 250 }.Select(at => picture[at, at]));
        // Front to back. Raised is missing because it sorts itself and does not answer for the
        // outer canvas.
        Assert.Equal(["Front", "Inner", "Back"], HitsAt(25, 25));
    }

    [Fact]
    public void Groups_multiply_and_a_scale_of_zero_hides_from_eye_and_pointer()
    {
        Spawn("""
            - name: Outer
              rect: stretch
              components: [CanvasGroup: { alpha: 0.5, blocksRaycasts: false, interactable: false }]
              children:
                - { name: Dim, rect: { anchor: bottom-left }, components: [CanvasGroup: { alpha: 0.5 }, Image] }
                - { name: Free, rect: { anchor: top-left }, components: [CanvasGroup: { ignoreParentGroups: true }, Image] }
            """);

        var picture = world.Screenshot();
        // Half of a half: both groups' alphas apply to Dim. Free ignores its parents, so it is
        // fully white and can be hit.
        Assert.Equal(0.25f, picture[50, 50].R, 0.02f);
        picture.Expect(50, 700, Color.White);
        Assert.Empty(HitsAt(50, 50));
        Assert.Equal(["Free"], HitsAt(50, 700));
        Assert.False(CanvasGroup.AllowsInteraction(world.Find<Transform>("Dim")));
        Assert.True(CanvasGroup.AllowsInteraction(world.Find<Transform>("Free")));

        world.Find<Transform>("Outer").LocalScale = Vector3.Zero;
        Assert.Equal(0, world.Screenshot().Count(color => color.R > 0));
        Assert.Empty(HitsAt(50, 700));
    }

    [Theory]
    [InlineData("[RectMask]", 100 * 100)]
    [InlineData("[Image: { mode: Filled, fillAmount: 0.3 }, PictureMask: { showGraphic: false }]", 30 * 100)]
    public void A_mask_cuts_its_children(string mask, int shownPixels)
    {
        Spawn($$"""
            - name: Mask
              components: {{mask}}
              children:
                - { name: Large, rect: { size: [400, 400] }, components: [Image: { color: "#ff0000" }] }
                - { name: Far, rect: { position: [300, 0] }, components: [Image] }
            """);

        // The mask spans X from 590 to 690; filled to 0.3 it ends at 620 and leaves 30 columns,
        // although its own image is not drawn. Far lies wholly outside and adds no pixel.
        Assert.Equal(shownPixels, world.Screenshot().Count(color => color.R > 0));
        // Contains, because in the second case the mask's own image is at this point too.
        Assert.Contains("Large", HitsAt(600, 360));
        // Inside Large, which reaches to 840, but outside the mask.
        Assert.Empty(HitsAt(750, 360));
    }

    [Theory]
    [InlineData(FillMethod.LeftToRight, 10, 50)]
    [InlineData(FillMethod.RightToLeft, 90, 50)]
    [InlineData(FillMethod.BottomToTop, 50, 10)]
    [InlineData(FillMethod.TopToBottom, 50, 90)]
    [InlineData(FillMethod.Clockwise, 95, 95)]
    [InlineData(FillMethod.Counterclockwise, 5, 95)]
    public void A_fill_uncovers_its_share_from_its_side(FillMethod method, int x, int y)
    {
        Spawn($$"""- { name: Bar, rect: bottom-left, components: [Image: { mode: Filled, fillMethod: {{method}} }] }""");
        world.Step();
        // Set after a first step, so a picture that is already built must be rebuilt.
        world.Find<Image>("Bar").FillAmount = 0.25f;

        var picture = world.Screenshot();
        picture.Expect(x, y, Color.White);
        // A quarter of 100 by 100, also for the round fills, which start at the top and uncover
        // one 50 by 50 corner.
        Assert.Equal(2500, picture.Count(color => color.R > 0));
    }

    [Fact]
    public void Slices_keep_the_border_and_a_preserved_aspect_keeps_the_shape()
    {
        // Sharp filtering keeps the colours from blending when stretched, so the exact comparison
        // below can count them.
        var texture = new Texture(12, 6) { Filter = TextureFilter.Sharp };
        for (var i = 0; i < 72; i++)
            texture.SetPixel(i % 12, i / 12, i % 12 is < 2 or > 9 || i / 12 is < 2 or > 3 ? Color.Red : Color.Green);
        Spawn("- { name: Frame, components: [Image: { mode: Sliced }] }");
        var image = world.Find<Image>("Frame");
        image.Sprite = new Sprite(texture) { Border = new Vector4(2) };

        // The border keeps its 2 pixels on each side, so the green middle stretches to 96 by 96.
        Assert.Equal(96 * 96, world.Screenshot().Count(color => color == Color.Green));

        (image.Mode, image.PreserveAspect) = (ImageMode.Simple, true);
        // The 2 to 1 shape fitted into 100 by 100 fills the width and half the height.
        Assert.Equal(100 * 50, world.Screenshot().Count(color => color.R + color.G > 0.5f));

        image.SetNativeSize();
        Assert.Equal(new Vector2(12, 6), image.RectTransform.Size);
    }

    [Fact]
    public void A_modifier_takes_effect_when_added_and_ends_when_disabled()
    {
        Spawn("- { name: Box, components: [Image] }");
        world.Step();
        var shadow = world.Find<Image>("Box").SceneObject.AddComponent<TextShadow>();
        (shadow.Color, shadow.Offset) = (Color.Red, new Vector2(10, 0));
        // The image covers its shadow except for the 10 columns by which it is shifted.
        Assert.Equal(10 * 100, world.Screenshot().Count(color => color == Color.Red));

        shadow.Enabled = false;
        Assert.Equal(0, world.Screenshot().Count(color => color == Color.Red));
    }

    [Fact]
    public void A_frame_allocates_nothing_while_texts_and_layouts_move()
    {
        Spawn("""
            - name: List
              components: [RectMask, CanvasGroup, ColumnLayout: { controlWidth: true, controlHeight: true }, Image]
              children:
                - { name: Words, components: [Label: { text: "Some <b>words</b> that wrap, 星の谷" }, TextShadow] }
                - { name: Dial, components: [Image: { mode: Filled, fillMethod: Clockwise }, LayoutElement: { minHeight: 9 }] }
            """);
        var (list, words, dial) = (world.Find<RectTransform>("List"), world.Find<Label>("Words"), world.Find<Image>("Dial"));
        world.UseGraphics();

        // The first round lets buffers and caches grow to their full size; the second repeats the
        // same values and must allocate nothing on this thread.
        Animate();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Animate();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Animate()
        {
            for (var frame = 0; frame < 30; frame++)
            {
                (list.Size, list.AnchoredPosition) = (new Vector2(100 + 10 * frame), new Vector2(frame));
                (words.Color, dial.FillAmount) = (Color.White.WithAlpha(frame / 30f), frame / 30f);
                world.Step();
            }
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_switched_off_canvas_hides_the_canvases_inside_it_from_eye_and_pointer(bool sortsItself)
    {
        Spawn($$"""
            - name: Inner
              components: [UiCanvas: { overrideSorting: {{sortsItself}} }, GraphicRaycaster, Image: { color: "#ff0000" }]
            """);
        world.Pointer.MoveTo(world.CentreOf("Inner"));
        // Shows that the canvas can be hit at all, or the check after switching off would prove
        // nothing.
        Assert.True(UiEventSystem.IsOverUi(world.CentreOf("Inner"), []));

        world.Find<UiCanvas>("Canvas").Enabled = false;

        Assert.Equal(0, world.Screenshot().Count(color => color.R > 0.5f));
        Assert.False(UiEventSystem.IsOverUi(world.CentreOf("Inner"), []));
    }

    [Fact]
    public void A_canvas_that_appears_in_answer_to_a_resize_does_not_stop_the_layout()
    {
        Spawn("""
            - { name: Notice, active: false, components: [UiCanvas] }
            - name: Row
              rect: stretch
              components: [RowLayout: { controlWidth: true, expandWidth: true }, ShowsOnResize: { target: ../Notice }]
              children: [name: Cell]
            """);
        world.Step();
        // The first layout may already have shown the notice, so it is hidden again to make the
        // resize the moment it appears.
        world.Find<Transform>("Notice").SceneObject.SetActive(false);

        Screen.Resize(800, 600);
        world.Step();

        // The only cell takes the whole new width, which shows that the layout ran to its end.
        Assert.Equal(800, world.Find<RectTransform>("Cell").Size.X);
    }

    private void Spawn(string children) =>
        world.Spawn($"name: Canvas\ncomponents: [UiCanvas]\nrect: stretch\nchildren:\n{children}");

    private List<string> HitsAt(float x, float y)
    {
        List<Graphic> hits = [];
        world.Find<UiCanvas>("Canvas").Raycast(new Vector2(x, y), hits);
        return hits.ConvertAll(hit => hit.Name);
    }

    private sealed class ShowsOnResize : Component
    {
        public SceneObject? Target;

        /// <summary>
        /// Called while rects are being updated, so it activates a canvas in the middle of that
        /// work. Without a target it does nothing.
        /// </summary>
        protected override void OnRectChanged() => Target?.SetActive(true);
    }
}
