namespace Jex.Hotfix;

/// <summary>Loads the cue sheets that a chapter needs; disposing unloads those that nobody had loaded before.</summary>
internal sealed class StorySounds : IDisposable
{
    private const string Folder = "Assets/CriWareResources/Sounds/";

    private readonly List<string> sheets = [];

    public Task LoadAsync(AdvDataManager chapter, CancellationToken token)
    {
        var sounds = chapter.SettingDataManager.SoundSetting.List
            .Select(sound => sound.Type == SoundType.Se ? "Sfx" : $"{sound.Type}/{sound.FileName}");
        var voices = chapter.ScenarioDataTbl.Values
            .SelectMany(sheet => sheet.DataGrid.DataRows)
            .Select(row => row.ParseCellOptional(AdvColumnName.Voice, "").Split('_'))
            .Where(key => key.Length > 1)
            .Select(key => $"Voice/{AudioFileManager.Language}/{key[1]}");
        return Frames.WhenAll(sounds.Concat(voices).Distinct().Select(name => LoadAsync(name, token)));
    }

    public void Dispose() => sheets.ForEach(AudioFileManager.UnloadCueSheetAcb);

    private Task LoadAsync(string name, CancellationToken token)
    {
        var sheet = Path.GetFileName(name);
        // A voice pack that has not been downloaded has no file, and its lines are silent.
        if (AudioFileManager.IsExistAcb(sheet) || AssetLoader.LoadRawFilePath($"{Folder}{name}.acb") is not { Length: > 0 } file)
            return Task.CompletedTask;
        sheets.Add(sheet);
        var request = AudioFileManager.LoadAcbFileAsync(file, sheet);
        return Frames.While(() => request is { IsDone: false }, token);
    }
}
