using System.Text.RegularExpressions;

namespace Vorla;

/// <summary>The sheets of one book by name, in the order they were added.</summary>
public class StringGridDictionary : SerializableDictionary<StringGridDictionaryKeyValue>
{
    public void Add(string name, StringGrid grid) => Add(new StringGridDictionaryKeyValue(name, grid));

    /// <summary>Removes every sheet whose name the regular expression matches.</summary>
    public void RemoveSheets(string pattern)
    {
        foreach (var entry in List.FindAll(entry => Regex.IsMatch(entry.Name, pattern)))
            Remove(entry.Name);
    }

    public void RemoveSheets2(string pattern) => RemoveSheets(pattern);

    public void EraseCommentOutStrings()
    {
        foreach (var entry in List)
            entry.Grid.EraseCommentOutStrings();
    }
}

/// <summary>A sheet with its name.</summary>
public class StringGridDictionaryKeyValue : SerializableDictionaryKeyValue
{
    public StringGridDictionaryKeyValue(string name, StringGrid grid)
    {
        InitKey(name);
        Grid = grid;
    }

    public string Name => Key;

    public StringGrid Grid { get; }
}
