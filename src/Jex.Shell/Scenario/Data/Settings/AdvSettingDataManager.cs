namespace Vorla;

/// <summary>Owns a chapter's setting tables and boots them from its setting book.</summary>
public class AdvSettingDataManager
{
    public TovinAvgChapterData? Chapter { get; set; }

    public AdvBootSetting BootSetting { get; } = new();

    public AdvCharacterSetting CharacterSetting { get; } = new();

    public AdvTextureSetting TextureSetting { get; } = new();

    public AdvCriMoviesSetting CriMoviesSetting { get; } = new();

    public AdvSoundSetting SoundSetting { get; } = new();

    public AdvLayerSetting LayerSetting { get; } = new();

    public AdvParamManager DefaultParam { get; } = new();

    public AdvSceneGallerySetting SceneGallerySetting { get; } = new();

    public AdvLocalizeSetting LocalizeSetting { get; } = new();

    public AdvAnimationSetting AnimationSetting { get; } = new();

    public AdvEyeBlinkSetting EyeBlinkSetting { get; } = new();

    public AdvLipSynchSetting LipSynchSetting { get; } = new();

    public AdvParticleSetting ParticleSetting { get; } = new();

    public AdvAliasSetting AliasSetting { get; } = new();

    public List<IAdvSetting> SettingDataList => field ??=
    [
        LayerSetting, CharacterSetting, TextureSetting, SoundSetting, DefaultParam, SceneGallerySetting, LocalizeSetting,
        AnimationSetting, EyeBlinkSetting, LipSynchSetting, ParticleSetting, AliasSetting, CriMoviesSetting,
    ];

    /// <summary>The engine of the last boot; none while a tool imports sheets.</summary>
    public AdvEngine? Engine { get; private set; }

    public AdvMacroManager MacroManager { get; private set; } = new();

    /// <summary>The tables hold a parsed setting book.</summary>
    public bool AssetInit { get; set; }

    public void BootInit(string resourceDir, AdvDataManager dataManager)
    {
        Engine = dataManager.Engine;
        if (AssetFileManager.IsEditorErrorCheck)
            return;
        AssetFileManager.GetInstance()?.ClearFileInfo = dataManager.ClearSettingData;
        if (AssetInit && !dataManager.ClearSettingData)
            return;
        BootInit(resourceDir, dataManager.AdvSettingData, dataManager.LegacyAutoChangeSoundExt);
    }

    /// <summary>Parses the tables afresh from a book. Needs no engine, so a book producer can use it.</summary>
    public void BootInit(string resourceDir, VorlaAvgStoryData? settingBook, bool legacyAutoChangeSoundExt = false)
    {
        ClearTables();
        MacroManager = new AdvMacroManager();
        BootSetting.BootInit(resourceDir, legacyAutoChangeSoundExt);
        Chapter = new TovinAvgChapterData();
        Chapter.BootInit(this, settingBook);
    }

    /// <summary>Empties the tables, if the data manager asks for that between stories.</summary>
    public void Clear()
    {
        if (Engine is { DataManager.ClearSettingData: true })
            ClearTables();
    }

    public void SaveFiles()
    {
        foreach (var table in SettingDataList)
            table.AddPreLoadFile();
    }

    private void ClearTables()
    {
        foreach (var table in SettingDataList)
            table.Clear();
        AssetInit = false;
    }
}
