using System.Runtime;

namespace Vorla;

/// <summary>
/// Holds the collector back while a book is read or a chapter is built. Nearly all that either makes is kept, so collections
/// meanwhile would only copy it about, the more often the longer the chapter; one collection at the end of a chapter's build
/// settles it, and what the book's reading made with it, before the story plays.
/// </summary>
internal readonly struct BuildWithoutCollections : IDisposable
{
    // What the engine makes whatever the chapter's length, and a row's share of a build: some 450 bytes for rows of any mix,
    // set aside twice over, since the allocations of other threads count against the same room.
    private const long FixedBytes = 16 << 20;
    private const long BytesPerRow = 1024;

    // Reading a book makes 2.5 (long lines) to 6 (short cells) times its bytes; a cell of one letter makes some ten.
    private const long BytesPerBookByte = 12;

    // The region is the whole process's: while one build holds it, a build on another thread, or one inside it, goes without.
    private static int taken;

    private readonly bool owns;
    private readonly bool held;
    private readonly bool settle;

    private BuildWithoutCollections(long bytes, bool settle)
    {
        this.settle = settle;
        if (Interlocked.CompareExchange(ref taken, 1, 0) != 0)
            return;
        owns = true;
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            return;
        try
        {
            held = GC.TryStartNoGCRegion(bytes, disallowFullBlockingGC: true);
        }
        catch (ArgumentOutOfRangeException)
        {
            // More than the collector can set aside at once: the build goes on with collections.
        }
        catch (InvalidOperationException)
        {
            // Code outside the engine began a region of its own meanwhile.
        }
    }

    /// <summary>A chapter's build, settled at its end.</summary>
    public static BuildWithoutCollections ForChapter(long rows) => new(FixedBytes + (rows * BytesPerRow), settle: true);

    /// <summary>
    /// A book's reading, left unsettled: a chapter's boot or the next collection settles it, so that it is not copied once
    /// for the book and again for the chapter.
    /// </summary>
    public static BuildWithoutCollections ForBook(int bytes) => new(FixedBytes + (bytes * BytesPerBookByte), settle: false);

    public void Dispose()
    {
        if (!owns)
            return;
        try
        {
            if (held)
                End(settle);
        }
        finally
        {
            Volatile.Write(ref taken, 0);
        }
    }

    private static void End(bool settle)
    {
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

        if (settle)
            Settle();
    }

    // After a long chapter the collector makes the young collection asked for a full one, as its budgets say. Left to itself
    // it runs that in the background and returns at once, so the chapter would be copied out of the young generation in the
    // story's first frames instead of here; with background collections off while it runs, it is done before the boot ends.
    private static void Settle()
    {
        var mode = GCSettings.LatencyMode;
        GCSettings.LatencyMode = GCLatencyMode.Batch;
        try
        {
            GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        }
        finally
        {
            GCSettings.LatencyMode = mode;
        }
    }
}
