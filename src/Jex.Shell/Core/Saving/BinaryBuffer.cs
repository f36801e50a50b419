/*
 * Saves parts as separate blocks of bytes and hands the blocks back by key. Saving runs MakeBuffer
 * and then writes the blocks to the stream; loading reads all the blocks and then lets each part
 * read its own. Since blocks are matched by key, the parts may come in another order when loading,
 * and blocks that no part asks for are ignored.
 */
namespace Vorla;

/// <summary>The save buffer of any savable parts.</summary>
public class BinaryBuffer : BinaryBufferGeneric<IBinaryIO>;

/// <summary>One block of bytes for each save key, in the order in which the parts were given.</summary>
public class BinaryBufferGeneric<T> where T : IBinaryIO
{
    public OrderedDictionary<string, byte[]> Buffers { get; } = [];

    public bool IsEmpty => Buffers.Count == 0;

    public static void Write(BinaryWriter writer, IEnumerable<T> parts)
    {
        var buffer = new BinaryBufferGeneric<T>();
        buffer.MakeBuffer(parts);
        buffer.Write(writer);
    }

    /// <summary>
    /// Every block is loaded before any part reads, so a repeated key throws while the parts are
    /// still unchanged.
    /// </summary>
    public static void Read(BinaryReader reader, IEnumerable<T> parts)
    {
        var buffer = new BinaryBufferGeneric<T>();
        buffer.Read(reader);
        buffer.Overrirde(parts);
    }

    /// <summary>Replaces the blocks with what the parts write now.</summary>
    public void MakeBuffer(IEnumerable<T> parts)
    {
        Buffers.Clear();
        foreach (var part in parts)
        {
            // The first part with a key keeps it; a later one is logged and not saved.
            if (Buffers.ContainsKey(part.SaveKey))
                EngineLog.Error($"Save data Key [{part.SaveKey}] is already exsits. Please use another key.");
            else
                Buffers.Add(part.SaveKey, BinaryUtil.BinaryWrite(part.OnWrite));
        }
    }

    public void Overrirde(IEnumerable<T> parts)
    {
        foreach (var part in parts)
            Overrirde(part);
    }

    /// <summary>Hands the part its block to read.</summary>
    public void Overrirde(T part)
    {
        // A part without a block, such as one added since the save was made, keeps its present
        // state.
        if (Buffers.TryGetValue(part.SaveKey, out var block))
            BinaryUtil.BinaryRead(block, part.OnRead);
        else
            EngineLog.Error($"Not found Save data Key [{part.SaveKey}] ");
    }

    public void Write(BinaryWriter writer)
    {
        // The count comes first so that Read knows when to stop.
        writer.Write(Buffers.Count);
        foreach (var (key, block) in Buffers)
        {
            writer.Write(key);
            writer.WriteBuffer(block);
        }
    }

    public void Read(BinaryReader reader)
    {
        Buffers.Clear();
        // A count of zero or less leaves the buffer empty.
        for (var left = reader.ReadInt32(); left > 0; left--)
        {
            var key = reader.ReadString();
            if (!Buffers.TryAdd(key, reader.ReadBuffer()))
                throw new FormatException($"The save data holds the key [{key}] twice.");
        }
    }

    /// <summary>Another buffer that shares this one's blocks.</summary>
    public TBuffer Clone<TBuffer>() where TBuffer : BinaryBufferGeneric<T>, new()
    {
        var clone = new TBuffer();
        // The clone has its own key table, but a byte changed inside a block shows in both
        // buffers.
        foreach (var (key, block) in Buffers)
            clone.Buffers.Add(key, block);
        return clone;
    }
}
