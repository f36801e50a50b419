using System.Runtime;

namespace Vorla;

/// <summary>
/// Holds the collector back while a chapter is built. Nearly all that a build makes is kept, so collections meanwhile would
/// only copy it about, the more often the longer the chapter; one collection at the end settles it before the story plays.
/// </summary>
internal readonly struct BuildWithoutCollections : IDisposable
{
    // A row's share of the build, with room to spare, beside what the engine makes whatever the chapter's length.
    private const long BytesPerRow = 1024;
    private const long FixedBytes = 16 << 20;

    private readonly bool held;

    public BuildWithoutCollections(long rows)
    {
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            return;
        try
        {
            held = GC.TryStartNoGCRegion(FixedBytes + (rows * BytesPerRow), disallowFullBlockingGC: true);
        }
        catch (ArgumentOutOfRangeException)
        {
            // More than the collector can set aside at once: the build goes on with collections.
        }
    }

    public void Dispose()
    {
        if (!held)
            return;

        // A build that made more than was set aside, or a collection that another thread asked for, has left the region.
        try
        {
            if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
                GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // It was left between the look and the end.
        }

        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
    }
}
