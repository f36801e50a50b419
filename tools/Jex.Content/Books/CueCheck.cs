using System.IO.Compression;
using System.Text.Json;

namespace Jex.Content;

/// <summary>
/// Logs every row of the Sound sheet that a story plays and that names a cue its cue sheet lacks, with the sheet's nearest
/// cues: the sound would only be silent while the story plays.
/// </summary>
internal static class CueCheck
{
    public static void Run(IEnumerable<AdvCommand> commands, AdvSettingDataManager settings, GameFiles game, PackageDraft draft)
    {
        var sheets = new Dictionary<string, string[]?>(StringComparer.Ordinal);
        var played = commands
            .Select(command => (command, sheet: StoryFolders.CueSheetOf(command, settings.SoundSetting)))
            .Where(use => use.sheet is not null && game.Has(use.sheet))
            .GroupBy(use => settings.SoundSetting.FindData(use.command.ParseCellOptional(AdvColumnName.Arg1, ""))!);
        foreach (var uses in played.Where(uses => uses.Key.RowData is not null && !uses.Key.FileName.Contains('<')))
        {
            var (sound, sheet) = (uses.Key, uses.First().sheet!);
            if (!sheets.TryGetValue(sheet, out var cues))
                sheets[sheet] = cues = ReadCues(draft, sheet);
            if (cues is null || cues.Contains(sound.FileName))
                continue;
            var nearest = NearestNames.Of(sound.FileName, cues) is { Length: > 0 } found
                ? $"; its nearest cues are {NearestNames.Join(found)}"
                : ", which holds no cues";
            var rows = uses.Select(use => use.command.RowData).Distinct().Select(row => $"{row.Grid.Name}:{row.DebugIndex + 1}");
            EngineLog.Error(sound.RowData!.ToErrorString(
                $"The cue sheet {sheet} has no cue {sound.FileName}{nearest}. Played by {string.Join(", ", rows)}."));
        }
    }

    /// <summary>The names of a sheet's cues; none, after an error, for a file that is no cue sheet.</summary>
    private static string[]? ReadCues(PackageDraft draft, string location)
    {
        try
        {
            using var archive = new ZipArchive(draft.Open(location), ZipArchiveMode.Read);
            using var list = (archive.GetEntry("cues.json") ?? throw new InvalidDataException("it has no cues.json")).Open();
            return [.. (JsonSerializer.Deserialize<Cue[]>(list, JsonSerializerOptions.Web) ?? []).Select(cue => cue.Name)];
        }
        catch (Exception error) when (error is InvalidDataException or JsonException or IOException)
        {
            EngineLog.Error($"{location} is not a cue sheet: {error.Message}");
            return null;
        }
    }

    private sealed record Cue(string Name);
}
