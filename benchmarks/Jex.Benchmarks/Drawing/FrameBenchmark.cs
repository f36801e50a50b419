/*
 * Builds a stage of a picture, three figures and a text panel, and sets its moving frames against
 * BareFill's quads in the same GL context. The stage is then left still to time a plain step, the
 * same step with 10,000 idle objects added, and the processor load of the real main loop. The
 * order matters: the bare fill must hand GL's state back before the runtime draws, and the still
 * step is timed before the idle objects exist. Those objects stay for the load measurement.
 */
namespace Jex.Benchmarks;

/// <summary>What a typical story frame costs beside the same area filled by bare GL calls, and what a still one costs.</summary>
public sealed class FrameBenchmark : IBenchmark
{
    private const int Glyphs = 200;
    private const int IdleObjects = 10_000;
    private const int StillSeconds = 3;

    public string Group => "frame";

    public void Run(Report report)
    {
        // Declared before the world, so it is disposed after it.
        using var window = Window.OpenOffScreen();
        using var world = new TestWorld();
        var gl = GraphicsDevice.Current!.Gl;
        var stage = BuildStage(world);

        var bare = new BareFill(gl);
        double bareTime = Measure.Milliseconds(bare.Draw);
        bare.Leave();
        double frameTime = Measure.Milliseconds(MovingFrame);
        report.Add("frame.bare-gl", bareTime, "ms");
        report.Add("frame.moving", frameTime, "ms");
        // A ratio, which depends less on the machine than milliseconds do: 7 ms over a bare 4 ms
        // is 1.75 and passes, 9 ms is 2.25 and does not.
        report.AtMost("frame.over-bare-gl", frameTime / bareTime, "x", 2);
        report.Add("frame.draw-calls", RenderPipeline.Current.BatchCount, "calls");
        report.AtMost("frame.allocated", Measure.Bytes(MovingFrame), "bytes", 0);

        double stillTime = Measure.Milliseconds(() => world.Step());
        for (int i = 0; i < IdleObjects; i++)
            new SceneObject("Idle").AddComponent<Idle>();
        report.Add("frame.still", stillTime, "ms");
        // Noise can make the difference negative, which counts as 0. The budget of 0.1 ms comes to
        // 10 ns per object.
        report.AtMost("frame.idle-objects", Math.Max(Measure.Milliseconds(() => world.Step()) - stillTime, 0), "ms", 0.1);
        report.AtMost("frame.still-cpu", StillLoad(window, world.Loop), "% of a core", 10);

        void MovingFrame()
        {
            float sway = MathF.Sin(Clock.Time * 3) * 8;
            // Moves the stage's direct children only; the text follows its panel. Each part keeps
            // its own X.
            foreach (var part in stage.Transform.Children)
                part.LocalPosition = part.LocalPosition with { Y = sway };
            world.Step();
            gl.Finish();
        }
    }

    private static SceneObject BuildStage(TestWorld world)
    {
        // The pictures must be in the world's folder before the spawn, whose template names them
        // by relative path.
        world.Folder.Write("picture.png", TestPatterns.Landscape(1280, 720).EncodePng());
        world.Folder.Write("figure.png", TestPatterns.Landscape(640, 720, alpha: 0.8f).EncodePng());
        // Takes every seventh character from '一' on, so all 200 differ and no glyph repeats.
        var text = string.Concat(Enumerable.Range(0, Glyphs).Select(i => (char)('一' + i * 7)));
        return world.Spawn($$"""
            rect: stretch
            components: [UiCanvas]
            children:
              - { name: Picture, rect: stretch, components: [RawImage: { texture: ./picture.png }] }
              - { name: Left, rect: { position: [-320, 0], size: [640, 720] }, components: [Image: { sprite: ./figure.png }] }
              - { name: Middle, rect: { size: [640, 720] }, components: [Image: { sprite: ./figure.png }] }
              - { name: Right, rect: { position: [320, 0], size: [640, 720] }, components: [Image: { sprite: ./figure.png }] }
              - name: Panel
                rect: { size: [1200, 200] }
                components: [Image: { color: "#161d3fd0" }]
                children:
                  - { name: Text, rect: stretch, components: [Label: { text: {{text}}, fontSize: 24 }] }
            """);
    }

    /// <summary>Runs the real main loop, and takes the processor time of all the process's threads.</summary>
    private static double StillLoad(Window window, FrameLoop loop)
    {
        var before = Environment.CpuUsage.TotalTime;
        // Started before the loop, because Run holds this thread until the app quits.
        QuitLater().Forget();
        window.Run(loop);
        // Processor time over the planned three seconds: 0.15 s gives 5%. Several busy threads can
        // take it past 100.
        return (Environment.CpuUsage.TotalTime - before).TotalSeconds / StillSeconds * 100;

        static async Task QuitLater()
        {
            await Frames.Delay(StillSeconds * 1000);
            App.Quit();
        }
    }

    /// <summary>
    /// Overrides nothing, so the figure shows what an object costs merely by being there.
    /// </summary>
    private sealed class Idle : Component;
}
