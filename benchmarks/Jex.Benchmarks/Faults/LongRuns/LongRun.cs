namespace Jex.Benchmarks;

/// <summary>Repeats a round of random play in the drawn sample game, and checks that the rounds leave nothing behind.</summary>
/// <remarks>
/// The game is counted at rest at each of the points. The first comes after the heaps have grown to what a round needs, and
/// the counts must not grow from it; resident memory may still settle for a while, so its budget is for the growth from
/// the second point to the last, where memory that is never given back keeps growing and a settled heap does not.
/// </remarks>
public abstract class LongRun(string name, int[] points) : IBenchmark
{
    private const double AllowedHeapGrowthPercent = 10;
    private const double AllowedLateGrowthPercent = 5;

    public string Group => "faults";

    public void Run(Report report)
    {
        using var game = SampleGame.AtMenu();
        var player = new RestlessPlayer(game.World.UseGraphics(), seed: 11);

        // A window's swap makes the driver finish each frame. Off screen it would queue dozens, with all their textures.
        game.World.Loop.On(FramePhase.EndOfFrame, GraphicsDevice.Current!.Gl.Finish);
        var errors = 0;
        List<Census> censuses = [];
        RestlessPlayer.RestoreWindow();
        DrawParticlesOnce(game.World);
        Begin(game);
        for (var round = 1; round <= points[^1]; round++)
        {
            PlayRound(game, player, round);
            errors += TakeErrors(game, round);
            if (points.Contains(round))
                censuses.Add(TakeCensus(game, player));
        }

        var (first, settled, last) = (censuses[0], censuses[1], censuses[^1]);
        report.Add(name, points[^1], "rounds");
        report.AtMost($"{name}_errors", errors, "lines", 0);
        foreach (var (what, count) in last.Counts)
            report.AtMost($"{name}_{what}_gained", count - first.Counts[what], what, 0);
        report.AtMost($"{name}_heap_growth", Growth(first.HeapBytes, last.HeapBytes), "%", AllowedHeapGrowthPercent);
        for (var point = 0; point < points.Length; point++)
            report.Add($"{name}_memory_at_{points[point]}", censuses[point].ResidentBytes / (1024.0 * 1024), "MB");
        report.Add($"{name}_memory_growth", Growth(first.ResidentBytes, last.ResidentBytes), "%");
        report.AtMost(
            $"{name}_memory_growth_after_{points[1]}", Growth(settled.ResidentBytes, last.ResidentBytes), "%",
            AllowedLateGrowthPercent);
    }

    /// <summary>Goes from the title menu to the screen on which every round starts and ends.</summary>
    private protected virtual void Begin(SampleGame game)
    {
    }

    private protected abstract void PlayRound(SampleGame game, RestlessPlayer player, int round);

    /// <summary>
    /// Brings the game to the same rest before each count, so that what the last random round happened to leave on a screen
    /// (the last face in a window, say) does not pass for something gained.
    /// </summary>
    private protected virtual void Settle(SampleGame game, RestlessPlayer player)
    {
    }

    /// <summary>The particles' default dot is made on first use and kept, and rushed stories may not show one for long.</summary>
    private static void DrawParticlesOnce(TestWorld world)
    {
        var particles = world.Spawn(
            "{ rect: stretch, components: [UiCanvas], children: [{ components: [ParticleEmitter, ParticleGraphic] }] }");
        world.StepSeconds(1);
        particles.Destroy();
    }

    private static double Growth(long before, long after) => 100.0 * (after - before) / before;

    private Census TakeCensus(SampleGame game, RestlessPlayer player)
    {
        Settle(game, player);
        RestlessPlayer.RestoreWindow();
        return Census.Take(game);
    }

    private int TakeErrors(SampleGame game, int round)
    {
        // A picture's rule fade-in always announces itself in the error log.
        var errors = game.World.Log.Where(entry => entry.Level >= LogLevel.Error && !entry.Message.StartsWith("RuleFadeIn "))
            .ToList();
        errors.ForEach(error => Console.Error.WriteLine($"{name}: round {round}: {error}"));
        game.World.ClearLog();
        game.Published.Server.ForgetRequests();
        return errors.Count;
    }
}
