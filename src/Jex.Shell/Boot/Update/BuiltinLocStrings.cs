/*
 * Loads a two-column CSV asset into a dictionary, from which GetString and FormatString then
 * answer. Init has to finish first: until then a lookup gives null or finds only the lines read so
 * far.
 */
using System.Globalization;
using System.Text;

namespace Jex;

/// <summary>The few texts that the boot shows before the game's own localisation exists.</summary>
public static class BuiltinLocStrings
{
    public static Dictionary<string, string>? LocStringDic { get; internal set; }

    public static async Task Init()
    {
        var texts = LocStringDic = [];
        foreach (string line in await Utility.ReadStreamingAssetAllLines("loc_strings.csv"))
        {
            // A line that does not give exactly two fields is skipped, so a text with a comma
            // needs quotes; a repeated key makes Add throw.
            if (ParseCsvLine(line) is [var key, var text])
                texts.Add(key, text);
        }
    }

    public static string? GetString(string key) => LocStringDic?.GetValueOrDefault(key);

    /// <summary>
    /// An unknown key throws here, because string.Format takes no null format, whereas GetString
    /// returns null.
    /// </summary>
    public static string FormatString(string key, params object?[] args) =>
        string.Format(CultureInfo.InvariantCulture, GetString(key)!, args);

    private static List<string> ParseCsvLine(string line)
    {
        var fields = new List<string>();
        var field = new StringBuilder();
        bool quoted = false;
        for (int i = 0; i < line.Length; i++)
        {
            switch (line[i])
            {
                // Inside quotes a doubled quote stands for one: a,"x, ""y""" gives the fields a
                // and x, "y".
                case '"' when quoted && i + 1 < line.Length && line[i + 1] == '"':
                    field.Append('"');
                    i++;
                    break;
                case '"':
                    quoted = !quoted;
                    break;
                case ',' when !quoted:
                    fields.Add(field.ToString());
                    field.Clear();
                    break;
                default:
                    field.Append(line[i]);
                    break;
            }
        }

        // No comma follows the last field, so it is added here; an empty line yields one empty
        // field.
        fields.Add(field.ToString());
        return fields;
    }
}
