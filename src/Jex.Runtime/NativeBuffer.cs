using System.Runtime.InteropServices;

namespace Jex.Runtime;

/// <summary>
/// Bytes outside the managed heap: a decoded picture until the graphics device has its copy, a movie frame on its way from the
/// decoder. Freed at once when disposed, instead of lingering as garbage the size of a picture until the collector's next full
/// pass, which would then spend its time giving them back. One that its owner loses is freed when it is collected.
/// </summary>
internal sealed unsafe class NativeBuffer : IDisposable
{
    private byte* start;

    /// <param name="zeroed">
    /// Whether the bytes start as zeros. A large zeroed buffer takes no memory until it is written, however often it is read.
    /// </param>
    public NativeBuffer(int length, bool zeroed = false)
    {
        Length = length;
        start = (byte*)(zeroed ? NativeMemory.AllocZeroed((nuint)length) : NativeMemory.Alloc((nuint)length));
    }

    ~NativeBuffer() => Free();

    public int Length { get; }

    public nint Address => (nint)start;

    /// <summary>The bytes; the caller keeps the buffer itself in use for as long as it uses them.</summary>
    public Span<byte> Span => start is null ? throw new ObjectDisposedException(nameof(NativeBuffer)) : new(start, Length);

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
