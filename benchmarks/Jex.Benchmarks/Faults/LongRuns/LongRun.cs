namespace Jex.Benchmarks;

/// <summary>Repeats a round of random play in the drawn sample game, and checks that the rounds leave nothing behind.</summary>
/// <remarks>
/// The game is counted at rest at the first point, when the heaps have grown to what a round needs, and the counts must not
/// grow from there. Resident memory may still settle for a while, and differs by chance from one count to the next by
/// more than a leak adds in a hundred rounds; so from the second point on it is counted every few rounds, and its budget is
/// for the trend of those counts (the median of the slopes between each two), where memory that is never given back keeps
/// rising and a settled heap does not.
/// </remarks>
public abstract class LongRun(string name, int[] points) : IBenchmark
{
    private const double AllowedHeapGrowthPercent = 10;
    private const int RoundsBetweenLateCounts = 20;
    private const double AllowedTrendMegabytes = 5;

    public string Group => "faults";

    public void Run(Report report)
    {
        using var game = SampleGame.AtMenu();
        var player = new RestlessPlayer(game.World.UseGraphics(), seed: 11);

        // A window's swap makes the driver finish each frame. Off screen it would queue dozens, with all their textures.
        game.World.Loop.On(FramePhase.EndOfFrame, GraphicsDevice.Current!.Gl.Finish);
        var errors = 0;
        Dictionary<int, Census> censuses = [];
        RestlessPlayer.RestoreWindow();
        DrawParticlesOnce(game.World);
        Begin(game);
        for (var round = 1; round <= points[^1]; round++)
        {
            PlayRound(game, player, round);
            errors += TakeErrors(game, round);
            if (points.Contains(round) || round > points[1] && (round - points[1]) % RoundsBetweenLateCounts == 0)
                censuses[round] = TakeCensus(game, player);
        }

        var (first, last) = (censuses[points[0]], censuses[points[^1]]);
        report.Add(name, points[^1], "rounds");
        report.AtMost($"{name}_errors", errors, "lines", 0);
        foreach (var (what, count) in last.Counts)
            report.AtMost($"{name}_{what}_gained", count - first.Counts[what], what, 0);
        report.AtMost($"{name}_heap_growth", Growth(first.HeapBytes, last.HeapBytes), "%", AllowedHeapGrowthPercent);
        foreach (var point in points)
            report.Add($"{name}_memory_at_{point}", Megabytes(censuses[point].ResidentBytes), "MB");
        var late = censuses.Where(pair => pair.Key >= points[1])
            .Select(pair => (Round: pair.Key, Megabytes: Megabytes(pair.Value.ResidentBytes))).ToList();
        Console.Error.WriteLine(
            $"{name}: resident MB by round: {string.Join(", ", late.Select(count => $"{count.Round} {count.Megabytes:0}"))}");
        report.AtMost(
            $"{name}_memory_trend_after_{points[1]}", 100 * MedianSlope(late), "MB per 100 rounds", AllowedTrendMegabytes);
    }

    private static double Megabytes(long bytes) => bytes / (1024.0 * 1024);

    /// <summary>The median of the slopes between each two counts, which a few counts that are high by chance do not move.</summary>
    private static double MedianSlope(List<(int Round, double Megabytes)> counts)
    {
        var slopes = counts
            .SelectMany((early, index) => counts.Skip(index + 1)
                .Select(later => (later.Megabytes - early.Megabytes) / (later.Round - early.Round)))
            .Order().ToList();
        var middle = slopes.Count / 2;
        return slopes.Count % 2 == 1 ? slopes[middle] : (slopes[middle - 1] + slopes[middle]) / 2;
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
