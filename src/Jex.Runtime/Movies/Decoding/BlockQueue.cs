using System.Collections.Concurrent;

namespace Jex.Runtime.Movies;

/// <summary>
/// Carries a decoder's output, in blocks of one size, from a reading thread to a consumer that must never wait.
/// </summary>
internal sealed class BlockQueue(int blockSize, int depth, BlockPool spare)
{
    private readonly ConcurrentQueue<NativeBuffer> filled = new();
    private readonly SemaphoreSlim room = new(depth);
    private volatile bool closed;

    /// <summary>There is a block to take, or there never will be one.</summary>
    public bool IsPrimed => closed || !filled.IsEmpty;

    public bool IsDrained => closed && filled.IsEmpty;

    public NativeBuffer? Take() => filled.TryDequeue(out var block) ? block : null;

    public void GiveBack(NativeBuffer block)
    {
        spare.GiveBack(block);
        room.Release();
    }

    /// <summary>Reads until the output ends, holding the decoder back while the queue is full.</summary>
    public void FillFrom(DecoderProcess decoder, CancellationToken token)
    {
        using var abort = token.Register(decoder.Kill);
        while (true)
        {
            room.Wait(token);
            var block = spare.Take(blockSize);
            int read;
            try
            {
                read = decoder.Output.ReadAtLeast(block.Span, blockSize, throwOnEndOfStream: false);
            }
            catch
            {
                GiveBack(block);
                throw;
            }

            if (read == 0)
            {
                GiveBack(block);
                decoder.ThrowIfFailed();
                return;
            }

            block.Span[read..].Clear();
            filled.Enqueue(block);
        }
    }

    public void Close() => closed = true;

    /// <summary>Hands the blocks that nobody took to the next queue that shares the spares.</summary>
    public void Discard()
    {
        while (Take() is { } block)
            spare.GiveBack(block);
    }
}
