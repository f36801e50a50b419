using System.Buffers;

namespace Jex.Runtime.Net;

/// <summary>
/// Keeps a body that arrives into memory in pooled pieces of one size, so that holding n bytes costs n bytes: a stream that
/// doubles its array as it grows would also leave every smaller array behind, and a body cut off at its limit would have
/// cost about twice that limit before it was refused. The pieces go back to the pool when the body is taken or given up,
/// so that the next attempt reuses them rather than adding to what the collector has yet to free.
/// </summary>
internal sealed class BodyBuffer : IDisposable
{
    public const int PieceSize = 64 << 10;

    private readonly List<byte[]> pieces = [];
    private int usedInLast = PieceSize;

    public long Length { get; private set; }

    public void Append(ReadOnlySpan<byte> bytes)
    {
        while (!bytes.IsEmpty)
        {
            if (usedInLast == PieceSize)
            {
                pieces.Add(ArrayPool<byte>.Shared.Rent(PieceSize));
                usedInLast = 0;
            }

            int count = Math.Min(bytes.Length, PieceSize - usedInLast);
            bytes[..count].CopyTo(pieces[^1].AsSpan(usedInLast));
            (usedInLast, Length) = (usedInLast + count, Length + count);
            bytes = bytes[count..];
        }
    }

    /// <summary>The body in one array of its own length, after which the pieces are back in the pool.</summary>
    public byte[] Take()
    {
        byte[] body = GC.AllocateUninitializedArray<byte>(checked((int)Length));
        long at = 0;
        foreach (byte[] piece in pieces)
        {
            var count = (int)Math.Min(PieceSize, Length - at);
            piece.AsSpan(0, count).CopyTo(body.AsSpan((int)at));
            at += count;
        }

        Dispose();
        return body;
    }

    public void Dispose()
    {
        foreach (byte[] piece in pieces)
            ArrayPool<byte>.Shared.Return(piece);
        pieces.Clear();
        (usedInLast, Length) = (PieceSize, 0);
    }
}
