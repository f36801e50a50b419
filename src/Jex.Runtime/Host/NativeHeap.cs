using System.Runtime.InteropServices;

namespace Jex.Runtime.Host;

/// <summary>Tunes the C library's allocator, from which decoded pictures and a software driver's textures come.</summary>
public static unsafe class NativeHeap
{
    private const int TrimThresholdOption = -1;
    private const int MapThresholdOption = -3;
    private const int ArenaMaxOption = -8;

    // The main thread's heap and one more, which the threads share as they find them free.
    private const int Arenas = 2;

    private static bool tuned;
    private static delegate* unmanaged<nuint, int> trim;

    /// <summary>
    /// Gives each picture-sized block a mapping of its own, which goes back to the system with it. Left alone, the allocator
    /// moves such blocks into its heap, where the gaps they leave add up over a long game.
    /// Also keeps the allocator to two heaps. Left alone, it gives a new heap to a thread that finds the others busy, up to
    /// eight a core, and each heap keeps what was freed in it for the threads that use it. The driver's, the decoders' and
    /// the thread pool's threads come and go, so over a long game there are more and more heaps (some twenty after 25 restarts
    /// of the sample, some forty-five after 300), each holding freed memory that the others cannot use.
    /// To be called before other threads allocate: a heap once made is kept, and threads go on sharing the ones there are.
    /// Other C libraries are left as they are.
    /// </summary>
    public static void Tune()
    {
        if (tuned)
            return;
        tuned = true;
        if (!NativeLibrary.TryLoad("libc.so.6", out var library)
            || !NativeLibrary.TryGetExport(library, "mallopt", out var export))
        {
            return;
        }
        if (NativeLibrary.TryGetExport(library, "malloc_trim", out var trimExport))
            trim = (delegate* unmanaged<nuint, int>)trimExport;
        var setOption = (delegate* unmanaged<int, int, int>)export;
        setOption(MapThresholdOption, 256 << 10);
        setOption(TrimThresholdOption, 4 << 20);
        setOption(ArenaMaxOption, Arenas);
    }

    /// <summary>
    /// Hands the heaps' free pages back to the system, for a moment when much has just been freed (a run's end, a story's).
    /// Blocks freed amid blocks in use leave gaps that the allocator keeps, and over many runs these add up.
    /// </summary>
    public static void GiveBackFreePages()
    {
        if (trim != null)
            trim(0);
    }
}
