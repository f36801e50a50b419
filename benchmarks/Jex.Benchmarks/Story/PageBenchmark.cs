namespace Jex.Benchmarks;

/// <summary>A frame of the sample's story screen, with three characters on stage, while a page types and waits.</summary>
public sealed class PageBenchmark : IBenchmark
{
    /// <summary>Whole pictures of a character's size, which stand still as a waiting page should.</summary>
    private const string Stills = "Pictures/Characters/Suzu.dicing";

    private const string Line = "Every autumn, the <ruby=tired>stars</ruby> let go of the sky. They come down in Starvale, " +
        "because the hills are soft there, and because <b>somebody</b> is always awake.";

    private const int Rounds = 5;
    private const int Frames = 200;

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
        // threads of its own, and the time spent waiting for them is not counted. Against the same stage and page with nothing
        // typing, in alternating rounds. A frame in which nothing changed is not drawn, so in both the clearing camera's
        // background moves between two shades that differ by a step.
        var clearing = Camera.All.First(camera => camera.Clears);
        Color[] shades = [clearing.Background, clearing.Background with { B = clearing.Background.B + 1 / 255f }];
        var frame = 0;
        var rounds = Enumerable.Range(0, Rounds).Select(_ =>
        {
            var typing = Measure.ThreadMilliseconds(() => DrawnFrame(TypingFrame), Frames);
            while (!engine.Page.IsWaitBrPage)
                world.Step();
            return (Typing: typing, Still: Measure.ThreadMilliseconds(() => DrawnFrame(() => world.Step()), Frames));
        }).ToList();
        clearing.Background = shades[0];
        report.Add("story.typing-main-thread", Report.Median(rounds.Select(round => round.Typing)), "ms");
        report.Add("story.still-main-thread", Report.Median(rounds.Select(round => round.Still)), "ms");
        report.RatioAtMost("story.typing-over-still-main-thread", rounds, 1.5);
        world.StepSeconds(5);
        report.AtMost("story.waiting-allocated", Measure.Bytes(() => world.Step()), "bytes", 0);

        window.Detach();
        report.Add("story.typing-undrawn", Measure.Milliseconds(TypingFrame, runs: 2000), "ms");

        void DrawnFrame(Action step)
        {
            clearing.Background = shades[frame++ % 2];
            step();
            gl.Finish();
        }

        void TypingFrame()
        {
            if (engine.Page.IsWaitBrPage)
                engine.Page.InputSendMessage();
            world.Step();
        }
    }
}
