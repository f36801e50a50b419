using System.Collections.Concurrent;

namespace Jex.Runtime.Movies;

/// <summary>
/// Carries a decoder's output, in blocks of one size, from a reading thread to a consumer that must never wait.
/// </summary>
internal sealed class BlockQueue(int blockSize, int depth, ConcurrentStack<byte[]> spare)
{
    private readonly ConcurrentQueue<byte[]> filled = new();
    private readonly SemaphoreSlim room = new(depth);
    private volatile bool closed;

    /// <summary>There is a block to take, or there never will be one.</summary>
    public bool IsPrimed => closed || !filled.IsEmpty;

    public bool IsDrained => closed && filled.IsEmpty;

    public byte[]? Take() => filled.TryDequeue(out var block) ? block : null;

    public void GiveBack(byte[] block)
    {
        spare.Push(block);
        room.Release();
    }

    /// <summary>Reads until the output ends, holding the decoder back while the queue is full.</summary>
    public void FillFrom(DecoderProcess decoder, CancellationToken token)
    {
        using var abort = token.Register(decoder.Kill);
        while (true)
        {
            room.Wait(token);
            var block = spare.TryPop(out var used) && used.Length == blockSize ? used : new byte[blockSize];
            var read = decoder.Output.ReadAtLeast(block, blockSize, throwOnEndOfStream: false);
            if (read == 0)
            {
                GiveBack(block);
                decoder.ThrowIfFailed();
                return;
            }

            block.AsSpan(read).Clear();
            filled.Enqueue(block);
        }
    }

    public void Close() => closed = true;

    /// <summary>Hands the blocks that nobody took to the next queue that shares the spares.</summary>
    public void Discard()
    {
        while (Take() is { } block)
            spare.Push(block);
    }
}
