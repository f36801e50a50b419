namespace Jex.Content;

/// <summary>
/// Logs, with its row, every picture, rule image, movie and cue sheet that a story asks for and the game folder lacks: the engine
/// would only find out while the story plays, and show nothing in its place.
/// </summary>
internal static class FileCheck
{
    public static void Run(
        IEnumerable<AdvScenarioData> scenarios, AdvSettingDataManager settings, StoryFolders folders, PackageDraft draft)
    {
        var present = draft.Locations.ToHashSet(StringComparer.Ordinal);
        var commands = scenarios.SelectMany(scenario => scenario.ScenarioLabels.Values).SelectMany(label => label.CommandList);
        foreach (var command in commands.Where(command => !command.IsEntityType))
        {
            foreach (var (kind, asked, location) in FilesOf(command, settings, folders).Distinct())
            {
                if (present.Contains(location))
                    continue;
                var where = asked == location ? "" : $" (the story asks for {asked})";
                EngineLog.Error(command.RowData.ToErrorString($"The game folder has no {kind} {location}{where}."));
            }
        }
    }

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
