/*
 * Gathers language sheets into one table from key to texts, which LanguageManagerBase fills in
 * Init and then reads on each lookup. A text is found by position: the index of a language in
 * Languages is also its index in an entry's Strings, so Languages may grow only at its end.
 */
namespace Vorla;

/// <summary>The texts of all language sheets, merged under one space of keys.</summary>
public class LanguageData
{
    private readonly Dictionary<string, LanguageStrings> dataTbl = [];

    public List<string> Languages { get; } = [];

    public bool ContainsKey(string key) => dataTbl.ContainsKey(key);

    public bool TryLocalizeText(out string text, string language, string defaultLanguage, string key)
    {
        text = key;
        if (!dataTbl.TryGetValue(key, out var entry))
        {
            EngineLog.Error(key + ": is not found in Language data");
            return false;
        }

        // With Languages "Japanese, English" and default "Japanese", asking for "French" gives
        // index 0. The index is -1 when the default is missing too, and passes the end of an entry
        // merged before a later sheet added that language.
        var index = Languages.IndexOf(Languages.Contains(language) ? language : defaultLanguage);
        if (index < 0 || index >= entry.Strings.Count)
            return false;
        text = entry.Strings[index];
        return true;
    }

    /// <summary>Merges a sheet; its rows replace the earlier texts of their keys in every language.</summary>
    public void OverwriteData(StringGrid grid)
    {
        if (grid.Rows.Count == 0)
            return;
        // Must run before the rows, since each new entry takes one text per language known by
        // then.
        var columns = ReadLanguageColumns(grid);
        foreach (var row in grid.Rows.Where(row => row.RowIndex != 0 && !row.IsEmptyOrCommantOut && !row.IsEmptyCell(0)))
        {
            dataTbl[row.Strings[0]] = new LanguageStrings(Languages.ConvertAll(language =>
                columns.TryGetValue(language, out var column) && column < row.Length
                    ? row.Strings[column].Replace("\\n", "\n")
                    : ""));
        }
    }

    private Dictionary<string, int> ReadLanguageColumns(StringGrid grid)
    {
        var columns = new Dictionary<string, int>();
        var header = grid.Rows[0].Strings;
        // Column 0 holds the keys, so languages start at 1.
        for (var i = 1; i < header.Length; i++)
        {
            var language = header[i];
            if (language.Length == 0)
                continue;
            if (!Languages.Contains(language))
                Languages.Add(language);
            // A repeated language keeps its first column.
            if (!columns.TryAdd(language, i))
                EngineLog.Error(language + " already exists in  " + grid.Name);
        }
        return columns;
    }

    /// <summary>The texts of one key by language index.</summary>
    public sealed record LanguageStrings(List<string> Strings);
}
