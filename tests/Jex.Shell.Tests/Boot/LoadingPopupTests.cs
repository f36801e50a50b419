/*
 * Checks the shared loading overlay: its lending through Get and Release, its slider tween and its
 * slideshow. The constructor initialises the overlay and takes it, so each test starts as its one
 * user and a second Get gives null until Release.
 */
namespace Jex.Shell.Tests;

public sealed class LoadingPopupTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly LoadingPopup overlay;

    public LoadingPopupTests()
    {
        world.Spawn("components: [JexEventSystem, JexInputModule]");
        world.Run(LoadingPopup.InitAsync());
        overlay = LoadingPopup.Get()!;
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void Is_lent_to_one_user_and_its_slider_only_moves_forward()
    {
        Assert.Null(LoadingPopup.Get());
        overlay.SetValue(0.6f, 1);
        world.StepSeconds(0.5f);
        LoadingPopup.Pause();
        world.StepSeconds(1);
        Assert.Equal(0.3f, overlay.Slider.Value, 0.02f);
        LoadingPopup.Resume();
        world.StepSeconds(0.25f);
        // Resume runs the tween again from its start: 0.6 * 0.25 = 0.15.
        Assert.Equal(0.15f, overlay.Slider.Value, 0.02f);

        var chunk = overlay.GetChunk(hasText: false, maxValue: 0.5f);
        // The chunk's cap of 0.5 lies below the 0.6 already asked for, so the slider settles at
        // 0.6, within the chunk's shorter time.
        chunk.SetValue(0.8f, 0.1f);
        chunk.SetText("refused");
        world.StepSeconds(0.2f);
        Assert.Equal((0.6f, false, ""), (overlay.Slider.Value, overlay.Tweening, overlay.TopText.Text));
        Assert.Equal(["Loading not set Text!"], world.Errors);

        LoadingPopup.Release(overlay);
        Assert.Equal(0, LoadingPopup.Get()!.Slider.Value);
    }

    [Fact]
    public void The_slideshow_loads_once_pages_both_ways_and_gives_its_assets_back()
    {
        var package = world.UsePackage();
        overlay.SetImage(true);
        overlay.SetImage(true);
        world.StepUntil(() => Shown() == "loading_bg0");
        var slides = Assert.Single(SceneSet.FindAll<LoadingImages>());

        world.Click("LoadingImages/Previous");
        // One page back from the first wraps to the last. The second click, made during that
        // change, must not turn a further page.
        world.Click("LoadingImages/Previous");
        world.StepUntil(() => Shown() != "loading_bg0");
        Assert.Equal($"loading_bg{slides.BgCount - 1}", Shown());
        world.StepSeconds(slides.AutoSwitchTime + 0.2f);
        Assert.Equal("loading_bg0", Shown());

        LoadingPopup.Release(overlay);
        world.StepUntil(() => package.HandleCount == 0 && package.LoadedCount == 0);

        static string? Shown() => SceneSet.FindFirst<LoadingImages>()?.Image.Sprite?.Name;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void No_slideshow_appears_when_it_is_missing_or_was_hidden_meanwhile(bool missing)
    {
        var package = world.UsePackage(missing ? world.Folder.Path : null);
        overlay.SetImage(true);
        // The argument doubles as the case: with no slideshow in the package it is asked for
        // again, otherwise it is hidden while still loading.
        overlay.SetImage(missing);

        world.StepUntil(() => package.HandleCount == 0);
        Assert.Equal(0, overlay.LoadingBgRoot.Transform.ChildCount);
    }
}
