namespace Vorla;

/// <summary>A keyed record that writes and reads itself.</summary>
public abstract class SerializableDictionaryBinaryIOKeyValue : SerializableDictionaryKeyValue
{
    public abstract void Read(BinaryReader reader);

    public abstract void Write(BinaryWriter writer);
}

/// <summary>A dictionary whose stream form is its count, then its records in order.</summary>
public class SerializableDictionaryBinaryIO<T> : SerializableDictionary<T> where T : SerializableDictionaryBinaryIOKeyValue, new()
{
    public void Write(BinaryWriter writer)
    {
        writer.Write(List.Count);
        foreach (var record in List)
            record.Write(writer);
    }

    public void Read(BinaryReader reader)
    {
        Clear();
        for (var left = reader.ReadInt32(); left > 0; left--)
        {
            var record = new T();
            record.Read(reader);
            Add(record);
        }
    }
}
