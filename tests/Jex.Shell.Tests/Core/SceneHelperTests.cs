namespace Jex.Shell.Tests;

public sealed class SceneHelperTests : IDisposable
{
    private readonly TestWorld world = new();

    public SceneHelperTests() => world.Spawn("""
        children:
          - { name: Eye, components: [Camera: { isMain: true, orthographicSize: 3.6 }] }
          - { name: Star, position: [3.2, 1.8, 1], rotation: [10, 20, 30] }
          - name: Canvas
            components: [UiCanvas, CanvasScaler]
            rect: stretch
            children:
              - name: Panel
                rect: { position: [100, 50], size: [200, 100] }
                scale: [2, 2]
                components: [CanvasGroup]
                children:
                  - { name: Icon, active: false, components: [Image] }
                  - { name: Row, children: [{ name: Icon, components: [Image, SlicedFilledImage: { fillAmount: 0 }] }] }
        """);

    private UiCanvas Canvas => world.Find<UiCanvas>("Canvas");

    private RectTransform Panel => world.Find<RectTransform>("Panel");

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    public void World_and_screen_points_land_on_the_same_spot_of_a_scaled_canvas(int width, int height)
    {
        Screen.Resize(width, height);
        world.Step();
        var (star, eye, spot) = (world.Find<Transform>("Star"), world.Find<Camera>("Eye"), new Vector2(320, 180));

        Near(spot, JexUtil.WorldToCanvasPosition(Canvas, star.Position).XY);
        Near(spot, JexUtil.ScreenToCanvasPosition(Canvas, new Vector3(width, height, 0) * 0.75f).XY);
        Near(new Vector2(-100, -50), Panel.RectInCanvas(Canvas).Min);
        Near(Panel.GetSizeScaled(), Panel.RectInCanvas(Canvas).Size);

        JexUtil.WorldPosToCanvasPos(star, Panel, new Vector2(1, 2), Canvas.RectTransform.GetSize(), eye);
        Near(new Vector2(320, 360), Panel.AnchoredPosition);
        JexUtil.WorldPosToCanvasPos1680x720(star, Panel, Canvas.RectTransform, eye);
        Near(new Vector2(width * 0.75f - 840, height * 0.75f - 310), Panel.AnchoredPosition);
    }

    [Fact]
    public void A_watcher_takes_the_chosen_angles_and_keeps_its_own_for_none()
    {
        JexUtil.Watch(Panel, world.Find<Transform>("Star"), new Vector3(0, 0.5f, 0));
        JexUtil.Watch(Panel, world.Find<Transform>("Star"), Vector3.Zero);

        Near(new Vector2(0, 10), Panel.EulerAngles.XY);
    }

    [Fact]
    public void Deep_searches_pass_over_inactive_objects_unless_asked_and_the_cached_ones_never_do()
    {
        var (hidden, shown) = (world.Find<Image>("Panel/Icon"), world.Find<Image>("Row/Icon"));
        (Image? first, Image[]? all, List<Image>? list) = (null, null, null);

        Assert.Same(shown.Transform, Panel.FindDeep("Icon"));
        Assert.Same(hidden, Panel.FindDeepAsComponent<Image>("Icon", includeInactive: true));
        Assert.True(Panel.SceneObject.TryGetComponentInChild<Image>(includeInactive: false, out var found) && found == shown);
        Assert.Same(hidden, Panel.GetComponentCacheInChildren(ref first));
        Assert.Equal([hidden, shown], Panel.GetComponentsCacheInChildren(ref all));
        Assert.Equal([hidden, shown], Panel.GetComponentListCacheInChildren(ref list));
    }

    [Fact]
    public void Components_are_removed_at_the_end_of_the_frame_and_stay_in_their_slots()
    {
        Timer? slot = null;
        var first = Panel.GetComponentCacheCreateIfMissing(ref slot);
        Timer[] timers = [first, Panel.SceneObject.AddComponent<Timer>(), Panel.SceneObject.AddComponent<Timer>()];

        Panel.SceneObject.SafeRemoveComponent<Timer>();
        Assert.True(first.IsAlive);
        world.Step();
        Assert.Equal([false, true, true], timers.Select(timer => timer.IsAlive));
        Assert.Same(first, Panel.GetComponentCache(ref slot));

        Panel.SceneObject.RemoveComponents<Timer>();
        world.Step();
        Assert.Empty(Panel.GetComponents<Timer>());
    }

    [Fact]
    public void A_second_singleton_is_destroyed_and_the_first_can_outlive_its_scene()
    {
        MonoDock? instance = null;
        var first = world.Spawn("components: [MonoDock, DontDestoryOnLoad: { dontDestoryOnLoad: true }]");
        var second = world.Spawn("components: [MonoDock, DontDestoryOnLoad: { dontDestoryOnLoad: true }]");
        first.GetComponent<MonoDock>()!.InitSingletonComponent(ref instance);
        second.GetComponent<MonoDock>()!.InitSingletonComponent(ref instance);

        SceneSet.Unload(SceneSet.Active);
        world.Step();

        Assert.Equal((first, true, false), (instance!.SceneObject, first.IsAlive, second.IsAlive));
        Assert.Equal(["MonoDock is multiple created"], world.Errors);
    }

    [Fact]
    public void A_hiding_group_stops_answering_before_it_stops_blocking_and_a_fill_ends_at_one()
    {
        var (group, bar) = (Panel.GetComponent<CanvasGroup>()!, world.Find<SlicedFilledImage>("Row/Icon"));
        group.FadeHide(1);
        bar.DOFillAmount(5, 1);

        world.StepSeconds(0.2f);
        Assert.Equal((false, true), (group.Interactable, group.BlocksRaycasts));
        Assert.InRange(bar.FillAmount, 0.1f, 0.5f);
        world.StepSeconds(1);
        Assert.Equal((0f, false, 1f), (group.Alpha, group.BlocksRaycasts, bar.FillAmount));
    }

    [Fact]
    public void A_quad_fills_its_target_and_a_temporary_copy_keeps_what_was_there()
    {
        world.UseGraphics();
        var target = new RenderTarget(8, 4);

        JexUtil.BlitRt(target, target, new Material(Material.Default) { Color = Color.Red }, 0);
        var copy = target.CreateCopyTemporary();
        JexUtil.RenderQuad(new Material(Material.Default) { Color = Color.Blue }, 0);

        Assert.Equal(32, new Picture(copy).Count(color => color == Color.Red));
        Assert.Equal(32, new Picture(target).Count(color => color == Color.Blue));
    }

    [Fact]
    public void Desktop_input_is_read_by_frame()
    {
        world.Pointer.Wheel(Vector2.One, -1);
        Assert.Equal((false, true), (InputUtil.IsInputScrollWheelUp(), InputUtil.IsInputScrollWheelDown()));
        world.HoldKey(Key.RightControl);
        world.HoldKey(Key.Return);
        Assert.True(InputUtil.IsInputKeyboadReturnDown());
        world.Pointer.Down(Vector2.One);

        Assert.Equal((true, false), (InputUtil.IsInputControl(), InputUtil.IsInputKeyboadReturnDown()));
        Assert.Equal((true, false), (InputUtil.IsMouseLeftButtonDown(), InputUtil.IsMousceRightButtonDown()));
    }

    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected}, got {actual}.");
}
