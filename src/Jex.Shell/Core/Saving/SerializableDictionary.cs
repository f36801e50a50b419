/*
 * Keeps keyed records in a list, with a dictionary derived from it for look-ups. The dictionary is
 * filled from the list on first use, and Add, Remove, Clear and Swap keep the two in step. Code
 * that edits List directly must call RefreshDictionary afterwards.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vorla;

/// <summary>A record that carries its own key.</summary>
[AuthoredData]
public abstract class SerializableDictionaryKeyValue
{
    [Authored] private string key = "";

    public string Key => key;

    /// <summary>
    /// Set the key before adding the record, since the dictionary does not follow a later change.
    /// </summary>
    public void InitKey(string key) => this.key = key;
}

/// <summary>Records kept as an ordered list, which is what is authored and stored, with a look-up by key beside it.</summary>
[AuthoredData]
public class SerializableDictionary<T> where T : SerializableDictionaryKeyValue
{
    private readonly Dictionary<string, T> dictionary = [];
    [Authored] private List<T>? list;

    public List<T> List => list ??= [];
    public int Count => Lookup.Count;
    public Dictionary<string, T>.KeyCollection Keys => Lookup.Keys;
    public Dictionary<string, T>.ValueCollection Values => Lookup.Values;

    private Dictionary<string, T> Lookup
    {
        get
        {
            // Empty stands for not built yet, as after the list was loaded.
            if (dictionary.Count == 0)
                RefreshDictionary();
            return dictionary;
        }
    }

    public void Add(T record)
    {
        // The look-up must come first: were an empty dictionary built after List.Add, it would
        // already hold the record and TryAdd would fail.
        if (Lookup.TryAdd(record.Key, record))
            List.Add(record);
        else
            EngineLog.Error("<color=red>" + record.Key + "</color>  is already contains");
    }

    public T GetValue(string key) => Lookup[key];

    public bool TryGetValue(string key, [MaybeNullWhen(false)] out T record) => Lookup.TryGetValue(key, out record);

    public bool ContainsKey(string key) => Lookup.ContainsKey(key);

    public bool ContainsValue(T record) => Lookup.ContainsValue(record);

    public bool Remove(string key)
    {
        if (!Lookup.Remove(key))
            return false;
        // Also drops duplicates of the key that the dictionary left out.
        List.RemoveAll(record => record.Key == key);
        return true;
    }

    public void Clear()
    {
        dictionary.Clear();
        List.Clear();
    }

    public void RefreshDictionary()
    {
        dictionary.Clear();
        foreach (var record in List)
            dictionary.TryAdd(record.Key, record);
    }

    public void Swap(int first, int second)
    {
        // Positions out of range are ignored.
        if (first < 0 || second < 0 || first >= Count || second >= Count)
            return;
        (List[first], List[second]) = (List[second], List[first]);
        RefreshDictionary();
    }
}
