namespace Jex.Benchmarks;

/// <summary>What the game holds once it has come to rest.</summary>
internal sealed record Census(Dictionary<string, int> Counts, long HeapBytes, long ResidentBytes)
{
    // Far more names than a run uses up, whether or not the driver hands them out again.
    private const int TextureNames = 1_000_000;

    public static Census Take(SampleGame game)
    {
        HeldPictures.DrawOnce(game.World);

        // The lowest of several readings, since buffers in passing use add to each by chance.
        var readings = Enumerable.Range(0, 4).Select(_ => ReadMemoryAtRest(game.World)).ToList();

        // The last collection may have let go of pictures whose device copies are deleted only by the next frame.
        GC.WaitForPendingFinalizers();
        game.World.Step();
        var gl = GraphicsDevice.Current!.Gl;
        Dictionary<string, int> counts = new()
        {
            ["objects"] = SceneSet.ObjectCount,
            ["textures"] = Enumerable.Range(1, TextureNames).Count(texture => gl.IsTexture((uint)texture)),
            ["targets"] = TargetPool.Current.Count,
            ["handles"] = YooAssetHelper.GetDefaultPackage()!.HandleCount,
            ["tokens"] = CancellationTokenMgr.Count,
            ["tweens"] = Tweens.Count,

            // Only the title's movie may be playing, with the next pass of its loop started ahead or not.
            ["processes"] = ChildProcesses.Reading(game.Published.Data).Length
                + Math.Max(0, ChildProcesses.Reading(game.Published.Shipped).Length - 2),
        };
        return new Census(counts, readings.Min(reading => reading.Heap), readings.Min(reading => reading.Resident));
    }

    private static (long Heap, long Resident) ReadMemoryAtRest(TestWorld world)
    {
        // Long enough for fades, deferred releases and the pool's idle targets, and for decoders to notice their end.
        for (var frame = 0; frame < 70; frame++)
        {
            world.Step(seconds: 0.05f);
            Thread.Sleep(5);
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();
        world.Step();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

        // As the game does once a run or a story has ended, so that what counts is what the heaps hold, not their gaps.
        NativeHeap.GiveBackFreePages();
        return (GC.GetTotalMemory(forceFullCollection: false), Environment.WorkingSet);
    }
}
