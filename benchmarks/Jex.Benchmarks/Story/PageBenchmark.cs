namespace Jex.Benchmarks;

/// <summary>A frame of the sample's story screen, with three characters on stage, while a page types and waits.</summary>
public sealed class PageBenchmark : IBenchmark
{
    /// <summary>Whole pictures of a character's size, which stand still as a waiting page should.</summary>
    private const string Stills = "Pictures/Characters/Suzu.dicing";

    private const string Line = "Every autumn, the <ruby=tired>stars</ruby> let go of the sky. They come down in Starvale, " +
        "because the hills are soft there, and because <b>somebody</b> is always awake.";

    public string Group => "story";

    public void Run(Report report)
    {
        using var window = Window.OpenOffScreen();
        using var world = new TestWorld();
        using var content = new FolderSource(Repository.SampleContent);
        var starter = content.Load<Template>("Story/StoryScene.prefab").Instantiate().GetComponentInChildren<AdvEngineStarter>()!;
        var engine = starter.Engine;
        var story = ChapterBooks.Story(
            "Bg|lake", "|Oren|smile|Right", "|Suzu|smile|Center", "*Top", $"|Mira|smile|Left|{Line}", "Jump|*Top");
        ChapterBooks.Boot(world, starter, ChapterBooks.Settings(), story, path => content.Load<Texture>(
            path.Replace("AaResources", Stills).Replace(".png", ".webp")
                .Replace("StoryAssets/Texture/BG", "Pictures/Backgrounds")));
        starter.StartEngine("Start");
        var gl = GraphicsDevice.Current!.Gl;

        // Drawn, that is until GL has finished, against the same layers filled by bare GL calls.
        var bare = new BareFill(gl);
        var bareTime = Measure.Milliseconds(bare.Draw);
        bare.Leave();
        var drawnTime = Measure.Milliseconds(() =>
        {
            TypingFrame();
            gl.Finish();
        });
        report.Add("story.typing-drawn", drawnTime, "ms");
        report.AtMost("story.typing-drawn-over-bare-gl", drawnTime / bareTime, "x", 2);

        // The same frame on the main thread alone, with the driver's share of that thread: the software driver rasterises on
        // threads of its own, and the time spent waiting for them is not counted.
        report.AtMost("story.typing-main-thread", Measure.ThreadMilliseconds(() =>
        {
            TypingFrame();
            gl.Finish();
        }), "ms", 0.5);
        world.StepSeconds(5);
        report.AtMost("story.waiting-allocated", Measure.Bytes(() => world.Step()), "bytes", 0);

        window.Detach();
        report.Add("story.typing-undrawn", Measure.Milliseconds(TypingFrame, runs: 2000), "ms");

        void TypingFrame()
        {
            if (engine.Page.IsWaitBrPage)
                engine.Page.InputSendMessage();
            world.Step();
        }
    }
}
