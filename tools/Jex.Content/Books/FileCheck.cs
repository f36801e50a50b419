namespace Jex.Content;

/// <summary>
/// Logs every picture, rule image, movie and cue sheet that a story asks for and the game folder lacks, once, with the rows
/// that ask for it: the engine would only find out while the story plays, and show nothing in its place. A file that lies
/// elsewhere in the game folder is named there, and the rule that publish looks by is said once, with a folders file that
/// finds every such file.
/// </summary>
internal static class FileCheck
{
    public static void Run(
        IEnumerable<AdvScenarioData> scenarios, AdvSettingDataManager settings, ChapterFolders chapter, PackageDraft draft)
    {
        var game = new GameFiles(draft.Locations);
        var commands = scenarios.SelectMany(scenario => scenario.ScenarioLabels.Values)
            .SelectMany(label => label.CommandList)
            .Where(command => !command.IsEntityType)
            .ToArray();
        var asked = new Dictionary<AskedFile, List<StringGridRow>>();
        foreach (var command in commands)
        {
            foreach (var file in FilesOf(command, settings).Distinct())
            {
                if (!asked.TryGetValue(file, out var rows))
                    asked[file] = rows = [];
                if (!rows.Contains(command.RowData))
                    rows.Add(command.RowData);
            }
        }
        CueCheck.Run(commands, settings, game, draft);

        var folders = chapter.Folders;
        var missing = asked.Where(pair => !game.Has(pair.Key.LocateIn(folders))).ToArray();
        if (missing.Length == 0)
            return;

        var suggested = FolderSuggestion.Find([.. asked.Keys.Where(file => file.IsMovable)], folders, game);
        var elsewhere = 0;
        foreach (var (file, rows) in missing)
        {
            var location = file.LocateIn(folders);
            var asks = file.Asked == location ? "" : $" (the story asks for {file.Asked})";
            var found = suggested is not null && file.IsMovable && game.Has(file.LocateIn(suggested))
                ? [file.LocateIn(suggested)]
                : game.CandidatesOf(file);
            if (found.Length > 0 && file.IsMovable)
                elsewhere++;
            var lies = found.Length > 0
                ? $"; it has {string.Join(" and ", found)}{Unmovable(file)}"
                : $", and no file in it is named {string.Join(" or ", file.Names)}";
            var others = rows.Count > 1 ? $" Also asked for by {string.Join(", ", rows.Skip(1).Select(PlaceOf))}." : "";
            EngineLog.Error(rows[0].ToErrorString($"The game folder has no {file.Kind} {location}{asks}{lies}.{others}"));
        }
        if (elsewhere > 0)
            EngineLog.Error(Rule(chapter, elsewhere, suggested));
    }

    /// <summary>Said once, since one file that says where the folders are mends every row at once.</summary>
    private static string Rule(ChapterFolders chapter, int count, StoryFolders? suggested)
    {
        var files = count == 1
            ? "1 file that the story names lies elsewhere in the game, and is"
            : $"{count} files that the story names lie elsewhere in the game, and are";
        var looked = chapter.HasFoldersFile
            ? $"where {chapter.FoldersFile} puts them"
            : $"where the engine asks for them, as {chapter.Folder} has no {StoryFolders.FileName}";
        var rule = $"{files} not {looked}. A game that keeps its files elsewhere names its folders "
            + $"in {chapter.FoldersFile}, and its module finds them through StoryFolders";
        return suggested is null
            ? rule + "."
            : rule + $"; for the files found elsewhere here it would read {suggested.ToJson()}.";
    }

    private static string Unmovable(AskedFile file) => file.Kind switch
    {
        AskedFile.Movie => $", and movies are played only from below {StoryFolders.MovieFolder}",
        AskedFile.CueSheet => $", and cue sheets are loaded only from below {StoryFolders.SoundFolder}",
        _ => "",
    };

    private static string PlaceOf(StringGridRow row) => $"{row.Grid.Name}:{row.DebugIndex + 1}";

    private static IEnumerable<AskedFile> FilesOf(AdvCommand command, AdvSettingDataManager settings)
    {
        // Movies are played from their files, and so are not the loaders' business.
        foreach (var file in command.LoadFileList ?? [])
        {
            if (!file.FileName.EndsWith(ExtensionUtil.Movie, StringComparison.OrdinalIgnoreCase))
                yield return new(KindOf(file.FileName), file.FileName);
        }

        // The engine asks for a rule image by its name only as the fade begins.
        if (RuleImageOf(command) is { Length: > 0 } rule)
            yield return new(AskedFile.RuleImage, rule);

        if (MovieOf(command) is { Length: > 0 } movie)
            yield return new(AskedFile.Movie, movie);

        if (StoryFolders.CueSheetOf(command, settings.SoundSetting) is { } sheet)
            yield return new(AskedFile.CueSheet, sheet);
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
        Path.GetExtension(path).ToLowerInvariant() is ".png" or ".jpg" ? AskedFile.Picture : AskedFile.OtherFile;
}

/// <summary>A chapter's folder, and where its <see cref="StoryFolders"/> came from.</summary>
internal sealed record ChapterFolders(string Folder, StoryFolders Folders, bool HasFoldersFile)
{
    public string FoldersFile => Folder + StoryFolders.FileName;
}
