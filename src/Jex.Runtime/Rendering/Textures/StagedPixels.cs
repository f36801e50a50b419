using System.Runtime.InteropServices;

namespace Jex.Runtime.Rendering;

/// <summary>
/// A decoded picture's pixels outside the managed heap, bottom row first, until the graphics device has its copy. Freed at once
/// then, instead of lingering as garbage the size of a picture until the collector's next full pass.
/// </summary>
internal sealed unsafe class StagedPixels : IDisposable
{
    private byte* start;

    public StagedPixels(int length)
    {
        Length = length;
        start = (byte*)NativeMemory.Alloc((nuint)length);
    }

    ~StagedPixels() => Free();

    public int Length { get; }

    public nint Address => (nint)start;

    public Span<byte> Span => start is null ? throw new ObjectDisposedException(nameof(StagedPixels)) : new(start, Length);

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    private void Free()
    {
        if (start is null)
            return;
        NativeMemory.Free(start);
        start = null;
    }
}
