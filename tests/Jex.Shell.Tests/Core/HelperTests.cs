namespace Jex.Shell.Tests;

public sealed class HelperTests : IDisposable
{
    private const string NestedLayout = """
        rect: { position: [12, 34] }
        components: [UiCanvas: { mode: World }]
        children:
          - name: List
            rect: { position: [12, 34] }
            components: [ColumnLayout, SizeFitter: { vertical: Preferred }]
            children:
              - { name: A, rect: { size: [50, 30] }, components: [LayoutElement: { preferredHeight: 30 }] }
              - { name: B, rect: { size: [50, 30] }, components: [LayoutElement: { preferredHeight: 30 }, SizeFitter] }
        """;

    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(1023, "1023B")]
    [InlineData(1_048_575, "1023KB")]
    [InlineData(1_048_576, "1.00MB")]
    [InlineData(1_610_612_736, "1.50GB")]
    [InlineData(-1, "")]
    public void Sizes_read_short(long bytes, string text) => Assert.Equal(text, Utility.GetAdaptiveMemoryLength(bytes));

    [Fact]
    public void A_file_hashes_like_its_bytes_and_a_missing_one_to_nothing()
    {
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", Utility.FileMD5(world.Folder.Write("abc", "abc")));
        Assert.Equal("", Utility.FileMD5(world.Folder.PathOf("missing")));
        Assert.Single(world.Errors);
    }

    [Fact]
    public void Progress_is_thinned_but_the_end_always_passes()
    {
        List<float> passed = [];
        var progress = Utility.GetSecondProgress(passed.Add, 0.5f);
        foreach (var value in new[] { 0.1f, 0.2f, 0.3f, 1 })
        {
            world.Step(1, seconds: 0.25f);
            progress.Report(value);
        }
        Assert.Equal([0.2f, 1], passed);
    }

    [Theory]
    [InlineData("#80FF0000", "80ff0000")]
    [InlineData("#102030", "102030ff")]
    [InlineData("lightblue", "add8e6ff")]
    [InlineData("Red", null)]
    [InlineData("#12345", null)]
    [InlineData("", null)]
    public void Colours_parse_by_name_or_digits(string text, string? expected) =>
        Assert.Equal(expected, ColorUtil.TryParseColor(text, out var color) ? ColorUtil.ToColorString(color) : null);

    [Theory]
    [InlineData("a<b>c<size=3>d", "acd", "b: size:3")]
    [InlineData("<keep><a=b=c><><=x==y=>1<2", "<keep><a=b=c><>1<2", "keep: x:y")]
    public void Tags_are_left_out_when_the_callback_takes_them(string text, string expected, string offered)
    {
        List<string> seen = [];
        var result = ParserUtil.ParseTagTextToString(text, (name, value) =>
        {
            seen.Add($"{name}:{value}");
            return name != "keep";
        });
        Assert.Equal((expected, offered), (result, string.Join(' ', seen)));
    }

    [Fact]
    public void A_pool_refuses_the_same_element_twice_in_a_row()
    {
        var pool = new ObjectPool<List<int>>(null, list => list.Clear());
        var (first, _) = (pool.Get(), pool.Get());
        first.Add(1);
        pool.Release(first);
        pool.Release(first);

        Assert.Equal((2, 1, 1), (pool.countAll, pool.countActive, world.Errors.Count));
        Assert.Same(first, pool.Get());
        Assert.Empty(first);
    }

    [Fact]
    public void Children_are_cloned_to_a_count_hidden_beyond_it_and_destroyed_detached()
    {
        var parent = world.Spawn("{ name: Bar, layer: 5, children: [{ name: Item, position: [1, 2], components: [MonoDock] }] }")
            .Transform;
        parent.InitCloneChildren<MonoDock>(3);
        parent.InitCloneChildren<MonoDock, string>(["x", "y"], (item, name) => item.Name = name);
        var children = parent.Children.ToArray();
        Assert.Equal(["Bar/x", "Bar/y", "Bar"], children.Select(JexUtil.GetHierarchyPath));
        Assert.Equal((5, new Vector3(1, 2, 0)), (children[2].SceneObject.Layer, children[2].LocalPosition));

        parent.DestroyChildren();
        Assert.Equal(0, parent.ChildCount);
        world.Step();
        Assert.DoesNotContain(children, child => child.IsAlive);
    }

    [Theory]
    [InlineData(1920, 1080, -10, 60, 1)]
    [InlineData(2400, 1080, -26.8, 60, 1)]
    [InlineData(2560, 1080, -30, 60, 1)]
    [InlineData(1024, 768, -10, 75.2, 0.75)]
    public void Aspect_rules_follow_the_live_window(int width, int height, double offset, double fov, double viewportHeight)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        Screen.Resize(width, height);
        JexUtil.CalculateAndSetCameraRatio16b9(camera);

        Assert.Equal(offset, JexUtil.CalcScreenHorizentalOffset(10, 30, -1), 1);
        Assert.Equal(fov, JexUtil.CalcFixedHeightCameraFOV(60), 1);
        Assert.Equal(viewportHeight, camera.Viewport.Height, 3);
    }

    [Fact]
    public void Overlapping_and_cancelled_rebuilds_lay_out_and_put_the_rectangle_back()
    {
        var list = world.Spawn(NestedLayout).Transform.Find("List")!.RectTransform;
        using var source = new CancellationTokenSource();
        var cancelled = JexUtil.DefaultRebuildContentLayoutAsync(list, source.Token);
        var completed = JexUtil.DefaultRebuildContentLayoutAsync(list, default);
        source.Cancel();
        list.Find("B")!.SceneObject.Destroy();
        world.Step();
        Assert.Equal((true, 100000), (cancelled.IsCanceled, list.AnchoredPosition.X));

        world.Run(completed);
        Assert.Equal((new Vector2(12, 34), 30), (list.AnchoredPosition, list.GetHeight()));
        Assert.False(list.GetComponent<LayoutGroup>()!.Enabled);
    }

    [Fact]
    public void A_fading_group_blocks_before_it_answers()
    {
        var group = new SceneObject("Panel", rect: true).AddComponent<CanvasGroup>();
        group.Hide();
        var fade = Routine.Start(group.FadeShow(0.5f).WaitForCoroutine());
        world.Step(5);
        Assert.Equal((true, false), (group.BlocksRaycasts, group.Interactable));

        world.Run(fade.AsTask());
        Assert.Equal((1, true), (group.Alpha, group.Interactable));
    }
}
