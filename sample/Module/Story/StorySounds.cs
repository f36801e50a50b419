namespace Jex.Hotfix;

/// <summary>
/// Loads the cue sheets that a chapter's rows use, and no others; disposing unloads those that nobody had loaded before.
/// </summary>
internal sealed class StorySounds : IDisposable
{
    private readonly List<string> sheets = [];

    /// <param name="scenarios">The sheets that the chapter plays, macros and extra commands included.</param>
    public Task LoadAsync(AdvDataManager chapter, IEnumerable<string> scenarios, CancellationToken token)
    {
        var commands = scenarios.Select(chapter.ScenarioDataTbl.GetValueOrDefault).OfType<AdvScenarioData>()
            .SelectMany(sheet => sheet.ScenarioLabels.Values)
            .SelectMany(label => label.CommandList)
            .ToList();
        var sounds = commands
            .Select(command => StoryFolders.CueSheetOf(command, chapter.SettingDataManager.SoundSetting))
            .OfType<string>();
        var voices = commands
            .Select(command => command.RowData.ParseCellOptional(AdvColumnName.Voice, "").Split('_'))
            .Where(key => key.Length > 1)
            .Select(key => $"{StoryFolders.SoundFolder}Voice/{AudioFileManager.Language}/{key[1]}.acb");
        return Frames.WhenAll(sounds.Concat(voices).Distinct().Select(name => LoadAsync(name, token)));
    }

    public void Dispose() => sheets.ForEach(AudioFileManager.UnloadCueSheetAcb);

    /// <param name="path">The cue sheet's file in the package.</param>
    private Task LoadAsync(string path, CancellationToken token)
    {
        var sheet = Path.GetFileNameWithoutExtension(path);
        // A voice pack that has not been downloaded has no file, and its lines are silent.
        if (AudioFileManager.IsExistAcb(sheet) || AssetLoader.LoadRawFilePath(path) is not { Length: > 0 } file)
            return Task.CompletedTask;
        sheets.Add(sheet);
        var request = AudioFileManager.LoadAcbFileAsync(file, sheet);
        return Frames.While(() => request is { IsDone: false }, token);
    }
}
