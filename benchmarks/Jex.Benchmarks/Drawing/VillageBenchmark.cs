namespace Jex.Benchmarks;

/// <summary>What a frame of the sample's village costs with a crowd in it and the player on the move.</summary>
public sealed class VillageBenchmark : IBenchmark
{
    private const int Npcs = 50;
    private const int Rounds = 3;
    private const int FramesARound = 100;

    public string Group => "frame";

    public void Run(Report report)
    {
        CodeLoader.LoadModule(File.ReadAllBytes(Repository.Output("Module", "Hotfix.dll")));
        using var window = Window.OpenOffScreen();
        using var world = new TestWorld();
        var gl = GraphicsDevice.Current!.Gl;
        BuildCrowd(world);

        // A frame as the player sees it: time moves on, and GL has finished drawing. Against a typical story frame's layers
        // filled by bare GL calls, in alternating rounds. On a quiet machine the budget is some 20 ms: a busy one slows the bare
        // fill more than the village.
        var bare = new BareFill(gl);
        var rounds = Enumerable.Range(0, Rounds).Select(_ =>
        {
            bare.Enter();
            var bareTime = Measure.Milliseconds(bare.Draw, FramesARound);
            bare.Leave();
            return (Village: Measure.Milliseconds(DrawnFrame, FramesARound), Bare: bareTime);
        }).ToList();
        report.Add("frame.village", Report.Median(rounds.Select(round => round.Village)), "ms");
        report.Add("frame.village-bare-gl", Report.Median(rounds.Select(round => round.Bare)), "ms");
        report.RatioAtMost("frame.village-over-bare-gl", rounds, 7.5);
        report.Add("frame.village-draw-calls", RenderPipeline.Current.BatchCount, "calls");
        report.AtMost("frame.village-allocated", Measure.Bytes(DrawnFrame), "bytes", 0);

        // The same frame on the main thread alone, with the driver's share of that thread: the software driver rasterises on
        // threads of its own, and the time spent waiting for them is not counted.
        report.Add("frame.village-main-thread", Measure.ThreadMilliseconds(DrawnFrame), "ms");

        void DrawnFrame()
        {
            // To and fro along the near edge of the street, clear of the crowd's triggers.
            InputState.Current.QueueMouseMove(new Vector2(640 + 100 * MathF.Sign(MathF.Sin(Clock.Time)), 600));
            world.Step();
            gl.Finish();
        }
    }

    private static void BuildCrowd(TestWorld world)
    {
        world.UsePackage();
        var village = world.Run(new AssetLoader().LoadAssetAsync<Template>("Village/Village.scene"))!.Instantiate().Transform;
        var residents = village.GetComponentsInChildren<NpcInteractive>().Where(npc => npc.Name != "Suzu").ToArray();
        for (var i = residents.Length; i < Npcs; i++)
        {
            residents[i % residents.Length].SceneObject.Clone(village).Transform.Position =
                new Vector3(i * 0.3f - 9, 0, i % 5 * 0.4f);
        }

        // A steady frame is one in which nobody starts another animation.
        foreach (var point in village.GetComponentsInChildren<PathPoint>())
            point.delayWeights = 0;
        village.Find("Player")!.Position = new Vector3(-3, 0, -2.5f);
        world.StepUntil(() => village.Find("Seat")!.ChildCount > 0);
        world.Pointer.Down(new Vector2(640, 600));
    }
}
