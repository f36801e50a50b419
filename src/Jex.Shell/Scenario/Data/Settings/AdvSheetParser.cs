/*
 * Sorts sheets by name alone, without looking at their cells. Chapter boot uses IsDisableSheetName
 * and IsSettingsSheet to pick the setting sheets, then FindSettingData to reach the table that
 * parses each one. The book builder uses IsScenarioSheet to pick story sheets. Names are compared
 * exactly, with case, so "layer" is not the Layer sheet and counts as a scenario sheet.
 */
using System.Text.RegularExpressions;

namespace Vorla;

/// <summary>Tells by its name what a sheet holds and which setting table reads it.</summary>
public static partial class AdvSheetParser
{
    public const string SheetNameBoot = "Boot";
    public const string SheetNameScenario = "Scenario";
    public const string SheetNameCharacter = "Character";
    public const string SheetNameTexture = "Texture";
    public const string SheetNameSound = "Sound";
    public const string SheetNameLayer = "Layer";
    public const string SheetNameSceneGallery = "SceneGallery";
    public const string SheetNameLocalize = "Localize";
    public const string SheetNameAnimation = "Animation";
    public const string SheetNameLipSynch = "LipSynch";
    public const string SheetNameEyeBlink = "EyeBlink";
    public const string SheetNameParticle = "Particle";
    public const string SheetNameUGUIParticle = "UGUIParticle";
    public const string SheetNameAlias = "Alias";
    public const string SheetNameCriMovies = "CriMovies";

    /// <summary>
    /// Needs at least one character before the braces: "Enemy{}" matches and "{}" does not. The
    /// pattern is not anchored, so text after the braces is accepted too.
    /// </summary>
    [GeneratedRegex(@"(.+)\{\}", RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex SheetNameRegex { get; }

    [GeneratedRegex(@"(.+)\[\]", RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex AnimationSheetNameRegix { get; }

    /// <summary>
    /// Scenario also passes IsSettingsSheet, so the order of tests matters: chapter boot asks this
    /// first and never collects such a sheet.
    /// </summary>
    public static bool IsDisableSheetName(string name) => name is SheetNameBoot or SheetNameScenario;

    public static bool IsSettingsSheet(string name) =>
        name is SheetNameCharacter or SheetNameTexture or SheetNameSound or SheetNameLayer or SheetNameSceneGallery
            or SheetNameLocalize or SheetNameEyeBlink or SheetNameLipSynch or SheetNameParticle or SheetNameUGUIParticle
            or SheetNameAlias or SheetNameScenario
        || IsParamSheetName(name)
        || IsAnimationSheetName(name);

    public static bool IsParamSheetName(string name) => name == AdvParamManager.DefaultSheetName || SheetNameRegex.IsMatch(name);

    public static bool IsAnimationSheetName(string name) => name == SheetNameAnimation || AnimationSheetNameRegix.IsMatch(name);

    /// <summary>
    /// Whatever no other rule claims is a story: "Chapter01" passes, "Walk[]" and "Enemy{}" do not.
    /// A new setting sheet must therefore be added to IsSettingsSheet, or it is imported as a
    /// scenario.
    /// </summary>
    public static bool IsScenarioSheet(string name) => !IsDisableSheetName(name) && !IsSettingsSheet(name);

    /// <summary>
    /// Folds each family of names into one tag: "Walk[]" and "Animation" both give
    /// "AnimationSetting", and "Layer" gives "LayerSetting".
    /// </summary>
    public static string ToBootTsvTagName(string name)
    {
        if (IsParamSheetName(name))
            name = AdvParamManager.DefaultSheetName;
        else if (IsAnimationSheetName(name))
            name = SheetNameAnimation;
        return name + "Setting";
    }

    public static IAdvSetting? FindSettingData(AdvSettingDataManager settings, string sheetName)
    {
        // Fixed names are tried before the two patterns, and parameters before animations, so
        // "A{}[]" goes to DefaultParam. An unknown name is logged and yields null, which callers
        // must handle.
        IAdvSetting? table = sheetName switch
        {
            SheetNameCharacter => settings.CharacterSetting,
            SheetNameTexture => settings.TextureSetting,
            SheetNameSound => settings.SoundSetting,
            SheetNameLayer => settings.LayerSetting,
            SheetNameSceneGallery => settings.SceneGallerySetting,
            SheetNameLocalize => settings.LocalizeSetting,
            SheetNameEyeBlink => settings.EyeBlinkSetting,
            SheetNameLipSynch => settings.LipSynchSetting,
            SheetNameParticle or SheetNameUGUIParticle => settings.ParticleSetting,
            SheetNameAlias => settings.AliasSetting,
            SheetNameCriMovies => settings.CriMoviesSetting,
            _ when IsParamSheetName(sheetName) => settings.DefaultParam,
            _ when IsAnimationSheetName(sheetName) => settings.AnimationSetting,
            _ => null,
        };
        if (table is null)
            EngineLog.Error(LanguageAdvErrorMsg.LocalizeTextFormat(AdvErrorMsg.NotSettingSheet, sheetName));
        return table;
    }
}
