namespace Jex.Content;

/// <summary>
/// Logs every picture, rule image, movie and cue sheet that a story asks for and the game folder lacks, once, with the rows
/// that ask for it: the engine would only find out while the story plays, and show nothing in its place. A file that lies
/// elsewhere in the game folder is named there, and the rule that publish looks by is said once.
/// </summary>
internal static class FileCheck
{
    public static void Run(
        IEnumerable<AdvScenarioData> scenarios, AdvSettingDataManager settings, ChapterFolders chapter, PackageDraft draft)
    {
        var present = draft.Locations.ToHashSet(StringComparer.Ordinal);
        var byName = present.ToLookup(location => location[(location.LastIndexOf('/') + 1)..], StringComparer.Ordinal);
        var commands = scenarios.SelectMany(scenario => scenario.ScenarioLabels.Values).SelectMany(label => label.CommandList);
        var missing = new Dictionary<(string Kind, string Asked, string Location), List<StringGridRow>>();
        foreach (var command in commands.Where(command => !command.IsEntityType))
        {
            foreach (var file in FilesOf(command, settings, chapter.Folders).Distinct().Where(file => !present.Contains(file.Location)))
            {
                if (!missing.TryGetValue(file, out var rows))
                    missing[file] = rows = [];
                if (!rows.Contains(command.RowData))
                    rows.Add(command.RowData);
            }
        }
        if (missing.Count == 0)
            return;

        var moves = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var ((kind, asked, location), rows) in missing)
        {
            var found = byName[location[(location.LastIndexOf('/') + 1)..]].ToArray();
            var where = asked == location ? "" : $" (the story asks for {asked})";
            var elsewhere = found is [var only] ? $"; it has {only}" : "";
            var others = rows.Count > 1 ? $" Also asked for by {string.Join(", ", rows.Skip(1).Select(PlaceOf))}." : "";
            EngineLog.Error(rows[0].ToErrorString($"The game folder has no {kind} {location}{where}{elsewhere}.{others}"));
            if (found is [var moved] && asked == location && kind is "picture" or "file" && FolderMove(asked, moved) is { } move)
                moves.TryAdd(move.From, move.To);
        }
        EngineLog.Error(Rule(chapter, missing.Count, moves));
    }

    /// <summary>Said once, since one file that says where the folders are mends every row at once.</summary>
    private static string Rule(ChapterFolders chapter, int count, SortedDictionary<string, string> moves)
    {
        var files = count == 1 ? "1 file that the story names is" : $"{count} files that the story names are";
        var looked = chapter.HasFoldersFile
            ? $"where {chapter.FoldersFile} puts them"
            : $"where the engine asks for them, as {chapter.Folder} has no {StoryFolders.FileName}";
        var rule = $"{files} not {looked}. A game that keeps its files elsewhere names its folders "
            + $"in {chapter.FoldersFile}, and its module finds them through StoryFolders";
        if (moves.Count == 0 || chapter.HasFoldersFile)
            return rule + ".";
        var pairs = string.Join(", ", moves.Select(move => $"\"{move.Key}\": \"{move.Value}\""));
        return rule + $"; for the files found elsewhere here it would read {{ \"folders\": {{ {pairs} }} }}.";
    }

    /// <summary>The folders that differ between where a file was looked for and where it is, below a common tail.</summary>
    private static (string From, string To)? FolderMove(string looked, string found)
    {
        var (a, b) = (looked.Split('/'), found.Split('/'));
        var common = 0;
        while (common < a.Length - 1 && common < b.Length - 1 && a[^(common + 2)] == b[^(common + 2)])
            common++;
        var from = string.Concat(a[..^(common + 1)].Select(part => part + "/"));
        var to = string.Concat(b[..^(common + 1)].Select(part => part + "/"));
        return from.Length > 0 && from != to ? (from, to) : null;
    }

    private static string PlaceOf(StringGridRow row) => $"{row.Grid.Name}:{row.DebugIndex + 1}";

    private static IEnumerable<(string Kind, string Asked, string Location)> FilesOf(
        AdvCommand command, AdvSettingDataManager settings, StoryFolders folders)
    {
        // Movies are played from their files, and so are not the loaders' business.
        foreach (var file in command.LoadFileList ?? [])
        {
            if (!file.FileName.EndsWith(ExtensionUtil.Movie, StringComparison.OrdinalIgnoreCase))
                yield return (KindOf(file.FileName), file.FileName, folders.Locate(file.FileName));
        }

        // The engine asks for a rule image by its name only as the fade begins.
        if (RuleImageOf(command) is { Length: > 0 } rule)
            yield return ("rule image", rule, folders.RuleImage(rule));

        if (MovieOf(command) is { Length: > 0 } movie)
            yield return ("movie", movie, StoryFolders.Movie(movie));

        if (StoryFolders.CueSheetOf(command, settings.SoundSetting) is { } sheet)
            yield return ("cue sheet", sheet, sheet);
    }

    private static string? RuleImageOf(AdvCommand command) => command switch
    {
        AdvCommandFadeBase => command.ParseCellOptional(AdvColumnName.Arg3, ""),
        AdvCommandRuleFadeBase => command.ParseCellOptional(AdvColumnName.Arg2, ""),
        _ => null,
    };

    private static string? MovieOf(AdvCommand command) => command switch
    {
        AdvCommandVideo video => video.Label,
        AdvCommandVideoBg background => background.Movie1,
        AdvCommandCriMovie => command.ParseCellOptional(AdvColumnName.Arg1, ""),
        _ => null,
    };

    private static string KindOf(string path) =>
        Path.GetExtension(path).ToLowerInvariant() is ".png" or ".jpg" ? "picture" : "file";
}

/// <summary>A chapter's folder, and where its <see cref="StoryFolders"/> came from.</summary>
internal sealed record ChapterFolders(string Folder, StoryFolders Folders, bool HasFoldersFile)
{
    public string FoldersFile => Folder + StoryFolders.FileName;
}
