/*
 * Gives dictionaries of bools, numbers and strings a stream form. Each record class passes its
 * base the functions that read and write its value, and ValueRecord puts the key in front. The
 * closed dictionary classes at the end only pair a record with its value type; counting, order and
 * look-up are inherited.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vorla;

/// <summary>A key and one plain value, written in that order.</summary>
public abstract class ValueRecord<TValue>(Func<BinaryReader, TValue> read, Action<BinaryWriter, TValue> write, TValue initial)
    : SerializableDictionaryBinaryIOKeyValue
{
    public TValue value = initial;

    public override void Read(BinaryReader reader)
    {
        // The key must be set here, because the dictionary adds the record by key right after this
        // read.
        InitKey(reader.ReadString());
        value = read(reader);
    }

    public override void Write(BinaryWriter writer)
    {
        writer.Write(Key);
        write(writer, value);
    }
}

/// <summary>A savable dictionary of plain values.</summary>
public abstract class ValueDictionary<TRecord, TValue> : SerializableDictionaryBinaryIO<TRecord>
    where TRecord : ValueRecord<TValue>, new()
{
    /// <summary>
    /// A key already present is logged and keeps its old value.
    /// </summary>
    public void Add(string key, TValue value)
    {
        var record = new TRecord { value = value };
        record.InitKey(key);
        Add(record);
    }

    /// <summary>
    /// Throws when the key is missing; TryGetValue does not.
    /// </summary>
    public TValue Get(string key) => GetValue(key).value;

    public bool TryGetValue(string key, [MaybeNullWhen(false)] out TValue value)
    {
        // The base qualifier picks the look-up that yields a record; without it the call would
        // bind to this method.
        var found = base.TryGetValue(key, out var record);
        value = found ? record!.value : default;
        return found;
    }
}

public class DictionaryKeyValueBool()
    : ValueRecord<bool>(reader => reader.ReadBoolean(), (writer, value) => writer.Write(value), false);

/// <summary>
/// Four bytes after the key. A dictionary holding only "a" takes 10 bytes in UTF-8: 4 for the
/// count, 2 for the key and 4 for the value.
/// </summary>
public class DictionaryKeyValueInt()
    : ValueRecord<int>(reader => reader.ReadInt32(), (writer, value) => writer.Write(value), 0);

public class DictionaryKeyValueFloat()
    : ValueRecord<float>(reader => reader.ReadSingle(), (writer, value) => writer.Write(value), 0);

public class DictionaryKeyValueDouble()
    : ValueRecord<double>(reader => reader.ReadDouble(), (writer, value) => writer.Write(value), 0);

/// <summary>
/// The value must not be null, since BinaryWriter throws on a null string.
/// </summary>
public class DictionaryKeyValueString()
    : ValueRecord<string>(reader => reader.ReadString(), (writer, value) => writer.Write(value), "");

public class DictionaryBool : ValueDictionary<DictionaryKeyValueBool, bool>;

public class DictionaryInt : ValueDictionary<DictionaryKeyValueInt, int>;

public class DictionaryFloat : ValueDictionary<DictionaryKeyValueFloat, float>;

public class DictionaryDouble : ValueDictionary<DictionaryKeyValueDouble, double>;

public class DictionaryString : ValueDictionary<DictionaryKeyValueString, string>;
