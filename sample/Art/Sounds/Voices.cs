using System.Text.RegularExpressions;

namespace Jex.Art.Sounds;

/// <summary>
/// Speaks every line of the sample's sheets that has a key in its Voice column, in both voice languages. The words come from
/// the column SpokenZh or SpokenJa, or else from Text; a key "vo_ch1_010" becomes a cue of the sheet "ch1".
/// </summary>
public sealed partial class Voices : IArtwork
{
    public static readonly Speaker Narrator = new("f2", 45, 150);

    /// <summary>Timbres by the character named in Arg1; anybody else gets the narrator's.</summary>
    private static readonly Dictionary<string, Speaker> Cast = new()
    {
        ["Mira"] = new("f3", 60, 165),
        ["Oren"] = new("m7", 25, 135),
        ["Suzu"] = new("f4", 72, 140),
        ["Wisp"] = new("f5", 95, 175),
    };

    /// <summary>An ffmpeg filter that takes the edge off the synthesiser's buzz.</summary>
    public static readonly string[] Softened = ["-af", "highpass=f=90,lowpass=f=5500"];

    public string Name => "voices";

    public void Make(Studio studio)
    {
        var lines = Directory.GetFiles(studio.Content("."), "*.tsv", SearchOption.AllDirectories).Order()
            .SelectMany(ReadRows)
            .Where(row => row.GetValueOrDefault("Voice")?.Split('_').Length > 1)
            .DistinctBy(row => row["Voice"]);
        foreach (var sheet in lines.GroupBy(row => row["Voice"].Split('_')[1]))
        {
            foreach (var (language, column) in new[] { ("zh", "SpokenZh"), ("ja", "SpokenJa") })
            {
                var cues = sheet.AsParallel().AsOrdered().Select(row => (row["Voice"], Speak(row, language, column)));
                CueSheetFile.Write(
                    studio.Content($"{SampleSounds.Folder}/Voice/{language}/{sheet.Key}.acb"), "Voice", cues.ToArray());
            }
        }
    }

    private static byte[] Speak(Dictionary<string, string> row, string language, string column)
    {
        var words = row.GetValueOrDefault(column) ?? row.GetValueOrDefault("Text")
            ?? throw new InvalidDataException($"The voice {row["Voice"]} has no words in {column} or Text.");
        var speaker = Cast.GetValueOrDefault(row.GetValueOrDefault("Arg1", "").Split(':')[0], Narrator);
        return CueSheetFile.Encode(speaker.Say(language, Tags().Replace(words, "")), ["-f", "wav"], quality: 0, Softened);
    }

    // Each row as its filled cells by column name.
    private static IEnumerable<Dictionary<string, string>> ReadRows(string path)
    {
        var rows = File.ReadAllLines(path).Select(line => line.Split('\t')).ToArray();
        return rows.Skip(1).Where(cells => !cells[0].StartsWith("//")).Select(cells => rows[0].Zip(cells)
            .Where(cell => cell.Second != "")
            .DistinctBy(cell => cell.First)
            .ToDictionary());
    }

    [GeneratedRegex(@"<[^>]*>|\\n")]
    private static partial Regex Tags();
}
