/*
 * Checks small UI components one at a time: links in text, fill and material tweens, material
 * replacement, a skeleton's colour, size limits and a few template helpers. Each test spawns its
 * objects into a fresh TestWorld, steps it by a known number of frames and compares the values
 * reached. Several expected numbers follow from the frame length, so changing a step count or its
 * seconds changes them too. Links are never really opened, since the world's LinkOpener writes
 * them to a list.
 */
namespace Jex.Shell.Tests;

public sealed class UiHelperTests : IDisposable
{
    private readonly List<string> opened = [];
    private readonly TestWorld world;

    public UiHelperTests() =>
        world = new TestWorld(settings => settings with { LinkOpener = link => opened.Add(link.AbsoluteUri) });

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The text starts at the left of a label 600 wide, so 0.02 is 12 units in, on the word Terms,
    /// and 0.9 is 540 units in, past the text. The last two cases click on the word as well, so it
    /// is the link itself that keeps them from opening.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/terms", 0.02f, true)]
    [InlineData("https://example.org/terms", 0.9f, false)]
    [InlineData("file:///bin/sh", 0.02f, false)]
    [InlineData("/bin/sh", 0.02f, false)]
    public void Only_a_click_on_a_web_link_opens_it(string link, float across, bool opens)
    {
        world.Spawn($$"""
            components: [UiCanvas, GraphicRaycaster]
            children:
              - name: Terms
                rect: { size: [600, 40] }
                components:
                  - Label: { text: '<link="{{link}}">Terms</link> apply', alignment: MiddleLeft, raycastTarget: false }
                  - HyperLinkText
            """);
        world.Step();

        world.Pointer.Click(world.PointOn(world.Find<Label>("Terms"), new(across, 0.5f)));

        Assert.Equal(opens ? [link] : [], opened);
    }

    /// <summary>
    /// The fill starts at 0.5, so 0.1 is a way down and 0.9 a way up, both 0.4 long. Direction 0
    /// glides down, 1 glides up but jumps down, -1 glides down, and 2 jumps even upwards.
    /// </summary>
    [Theory]
    [InlineData(0, 0.1f, true)]
    [InlineData(1, 0.9f, true)]
    [InlineData(1, 0.1f, false)]
    [InlineData(-1, 0.1f, true)]
    [InlineData(2, 0.9f, false)]
    public void A_fill_glides_in_the_chosen_direction_and_jumps_in_the_other(int direction, float destination, bool glides)
    {
        var bar = world.Spawn($"components: [SlicedFilledImage, ImageFillAmountTweener: {{ speed: 10, dir: {direction} }}]");
        var (image, tweener) = (bar.GetComponent<SlicedFilledImage>()!, bar.GetComponent<ImageFillAmountTweener>()!);
        tweener.InstantSet(0.5f);
        tweener.Set(destination);

        world.Step(3);
        // After three frames a glide still has 0.2 to 0.3 of its 0.4 to go, while a jump must have
        // arrived exactly, as its range is 0 to 0.
        Assert.InRange(MathF.Abs(image.FillAmount - destination), glides ? 0.2f : 0, glides ? 0.3f : 0);
        world.StepSeconds(1);
        Assert.Equal(destination, image.FillAmount, 0.001f);
    }

    [Fact]
    public void Replacing_materials_twice_still_restores_the_first_ones()
    {
        var replacer = world.Spawn("""
            rect: center
            components: [Image, MaterialReplacer: { disableStatus: true, exclude: [Badge] }]
            children: [{ name: Badge, components: [Image] }, { name: Title, components: [Label] }]
            """).GetComponent<MaterialReplacer>()!;
        var grey = replacer.ReplaceMaterial = world.Fixtures.Load<Material>("Ui/Glow.material");
        var graphics = replacer.GetComponentsInChildren<Graphic>();

        replacer.OnCommonButtonStateChanged(UIStatus.Disable);
        // This asks for a replacement that is already in force. If the replacer took the present
        // material for the first one now, the restore below would bring back grey instead of null.
        replacer.Replace = true;
        // The nulls belong to the excluded Badge and to Title, whose Label is not given the
        // material either.
        Assert.Equal([grey, null, null], graphics.Select(graphic => graphic.Material));

        // A status other than Disable restores the materials, even though Replace was set to true
        // in between.
        replacer.OnCommonButtonStateChanged(UIStatus.Custom_1);
        Assert.All(graphics, graphic => Assert.Null(graphic.Material));
    }

    /// <summary>
    /// The tween runs from 2 to 4 in one second, so a quarter-second frame is worth 0.5. Without a
    /// loop the last value written is 3.5, at three quarters, and 4 is not reached; with one, 2.5
    /// is a quarter of the way into the next round.
    /// </summary>
    [Theory]
    [InlineData(false, 3.5f)]
    [InlineData(true, 2.5f)]
    public void A_material_tween_stops_short_of_its_maximum_or_starts_over(bool loop, float expected)
    {
        var material = world.Fixtures.Load<Material>("Ui/Glow.material");
        // Makes the frame in which the tween starts a quarter second long too.
        world.Step(seconds: 0.25f);
        var glow = new MaterialTweener.Property { Key = "_Glow", Min = 2, Max = 4, Material = material };
        Routine.Start(new MaterialTweener().StartTween([glow], 1, loop));

        world.Step(5, seconds: 0.25f);

        Assert.Equal(expected, material.GetFloat("_Glow"));
    }

    [Fact]
    public void A_skeleton_fades_evenly_and_ends_exactly_on_the_colour()
    {
        var player = world.Spawn("components: [SkeletonPlayer]").GetComponent<SkeletonPlayer>()!;
        world.Folder.Write("Stick.skeleton", "bones: { root: {} }");
        player.Data = world.Files.Load<SkeletonData>("Stick.skeleton");
        // Gives the frame in which the tween starts the same length as those after it, because
        // that frame counts as well.
        world.Step(seconds: 0.3f);

        new SpineColorTweener(player, Color.Red, duration: 1).Start();
        world.Step(seconds: 0.3f);
        // Green goes from 1 to 0 in one second. The starting frame and the one after it make 0.6
        // seconds, which leaves 0.4.
        Assert.Equal(0.4f, player.Skeleton!.Color.G, 0.001f);

        world.Step(3, seconds: 0.3f);
        // Compared without a tolerance: 1.5 seconds have been counted by now, and the colour must
        // not overshoot or stop just short.
        Assert.Equal(Color.Red, player.Skeleton.Color);
    }

    [Fact]
    public void A_size_is_limited_and_its_effect_shows_only_while_it_is_not_shrinking()
    {
        var sizer = world.Spawn("""
            rect: center
            components: [SetObjSize: { maxWidth: 300, nowWidth: 500, widthDirty: true, effect: Spark }]
            children: [{ name: Spark, active: false }]
            """).GetComponent<SetObjSize>()!;
        world.Step();
        Assert.Equal((300, true), (sizer.RectTransform.Size.X, sizer.Effect!.ActiveSelf));

        // Going from 300 to 50 is shrinking, which hides the effect that the first sizing had
        // shown.
        sizer.NowWidth = 50;
        world.Step();
        Assert.Equal((50, false), (sizer.RectTransform.Size.X, sizer.Effect.ActiveSelf));
    }

    [Fact]
    public void A_replaced_material_is_not_unloaded_before_it_is_restored()
    {
        var replacer = world.Spawn("{ rect: center, components: [Image, MaterialReplacer] }").GetComponent<MaterialReplacer>()!;
        var image = replacer.GetComponent<Image>()!;
        image.Material = world.Fixtures.Load<Material>("Ui/Glow.material");

        replacer.Replace = true;
        // The image does not hold its own material at this moment, so the replacer's hold on it
        // has to keep it loaded.
        world.Fixtures.UnloadUnused([]);
        replacer.Replace = false;

        Assert.True(image.Material.Exists());
    }

    [Fact]
    public void The_small_helpers_work_from_a_template()
    {
        // The offset depends on the screen, so the size is set before the spawn; at this wide
        // format it reaches the maximum of 30, which dir turns into -30.
        Screen.Resize(2560, 1080);
        var root = world.Spawn("""
            rect: center
            components:
              - ActiveGroup: { targets: [Knob] }
              - CanvasRendererColorSetter: { color: "#ff0000", targets: [Knob] }
              - SliderToolkit: { handleImage: Knob, nonFullSp: "builtin:UI/ring.png", fullSp: "builtin:UI/star.png" }
              - FormOffsetTester: { min: 10, max: 30, dir: -1 }
              - TextMeshProUGUIPreview
            children: [{ name: Knob, components: [Image] }]
            """);
        var knob = world.Find<Image>("Knob");
        world.Step();
        Assert.Equal((Color.Red, -30f), (knob.Tint, root.Transform.LocalPosition.X));
        Assert.Null(root.GetComponent<TextMeshProUGUIPreview>());

        // The helpers are called by method name. A value below 1 shows the nonFullSp sprite and 1
        // the fullSp one; the 0 passed to SetGroupActive switches the targets off.
        root.SendMessage("ChangeHandleSp", 0.5f);
        Assert.Equal("ring", knob.Sprite!.Name);
        root.SendMessage("ChangeHandleSp", 1f);
        root.SendMessage("SetGroupActive", 0);
        root.SetActive(false);
        Assert.Equal(("star", false, Color.White), (knob.Sprite.Name, knob.SceneObject.ActiveSelf, knob.Tint));
    }

    [Fact]
    public void An_empty_image_is_a_plain_box_whose_height_a_limit_can_cap()
    {
        world.Spawn("""
            components: [UiCanvas]
            children:
              - rect: { size: [20, 10] }
                components: [EmptyImage: { color: "#ff0000" }, SetObjSize: { nowHeight: 90, maxHeight: 40, heightDirty: true }]
            """);

        // The wanted height of 90 is cut to 40, so the red box covers 20 by 40 pixels, one for
        // each unit.
        Assert.Equal(20 * 40, world.Screenshot().Count(color => color == Color.Red));
    }
}
