using System.Collections.Concurrent;

namespace Jex.Runtime.Movies;

/// <summary>
/// The blocks that decoders write into, kept for the next one to take. They lie outside the managed heap, so a movie leaves
/// the collector nothing large to give back, and they are freed when their owner clears the pool.
/// </summary>
internal sealed class BlockPool
{
    private readonly ConcurrentStack<NativeBuffer> spare = new();

    /// <summary>A block that only the caller uses until it gives it back.</summary>
    public NativeBuffer Take(int size)
    {
        while (spare.TryPop(out var block))
        {
            if (block.Length == size)
                return block;
            block.Dispose();
        }

        return new NativeBuffer(size);
    }

    public void GiveBack(NativeBuffer block) => spare.Push(block);

    /// <summary>
    /// Frees the blocks that are given back; any thread may still be using the others, which wait for the next clearing or
    /// for the collector.
    /// </summary>
    public void Clear()
    {
        while (spare.TryPop(out var block))
            block.Dispose();
    }
}
