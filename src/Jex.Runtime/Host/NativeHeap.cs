using System.Runtime.InteropServices;

namespace Jex.Runtime.Host;

/// <summary>Tunes the C library's allocator, from which decoded pictures and a software driver's textures come.</summary>
internal static unsafe class NativeHeap
{
    private const int TrimThresholdOption = -1;
    private const int MapThresholdOption = -3;

    /// <summary>
    /// Gives each picture-sized block a mapping of its own, which goes back to the system with it. Left alone, the allocator
    /// moves such blocks into its heap, where the gaps they leave add up over a long game.
    /// Other C libraries are left as they are.
    /// </summary>
    public static void ReturnLargeBlocksWhenFreed()
    {
        if (!NativeLibrary.TryLoad("libc.so.6", out var library)
            || !NativeLibrary.TryGetExport(library, "mallopt", out var export))
        {
            return;
        }
        var setOption = (delegate* unmanaged<int, int, int>)export;
        setOption(MapThresholdOption, 256 << 10);
        setOption(TrimThresholdOption, 4 << 20);
    }
}
