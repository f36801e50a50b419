/*
 * Keeps the sound tables of the current frame loop in FrontState, reached through State, and
 * passes configuration and category changes on to SoundSystem. Play brings the parts together: the
 * sheet must have been loaded by the queue and the player added under its name beforehand.
 * Category volumes have two separate paths, as SetCategory changes the live category and
 * SaveCategoryPrefs only the stored preference. The scene object that holds the cue sheets is
 * created when Host is first used.
 */
using System.Diagnostics.CodeAnalysis;

namespace Jex;

/// <summary>The sound front: audio configuration, cue sheets, named players, category volumes and the voice language.</summary>
public static partial class AudioFileManager
{
    public const string BuiltInSfxCueSheet = "st_Sfx";
    public const string BuiltInBgmCueSheet = "st_bgm";
    public const string BuiltInAcf = "Starvale2.acf";
    public const string CategoryPrefsKey = "Category";
    public const string CategoryMutePrefsKey = "CategoryMute";
    public const string languageSaveKey = "AudioLanguage";

    /// <summary>The analyser that the game logic has attached to its "Voice" player.</summary>
    public static LipAnalyzer? LipsAtomAnalyzer;

    public static string AcfPath => State.acfPath;
    public static string BuiltInSfxPath => Shipped(BuiltInSfxCueSheet + ".acb");
    public static string BuiltInBGMPath => Shipped(BuiltInBgmCueSheet + ".acb");

    /// <summary>"zh" or "ja"; empty while none has been chosen.</summary>
    public static string Language
    {
        // An empty value is not treated as cached, so the preference is read again on each call
        // until a language is set.
        get =>
            string.IsNullOrEmpty(State.language) ? State.language = Preferences.GetString(languageSaveKey, "") : State.language;
        set
        {
            State.language = value;
            Preferences.SetString(languageSaveKey, value);
            Preferences.Save();
        }
    }

    private static FrontState State => FrameLoop.Service<FrontState>();

    private static CueSheetHost Host
    {
        get
        {
            Init();
            return State.atom!;
        }
    }

    /// <summary>
    /// May be called repeatedly: it creates a host only when none exists. The host is kept across
    /// scenes because the loaded sheets' records belong to it.
    /// </summary>
    public static void Init()
    {
        if (State.atom.Exists())
            return;
        var host = new SceneObject(nameof(CueSheetHost));
        State.atom = host.AddComponent<CueSheetHost>();
        host.KeepAcrossScenes();
    }

    /// <summary>
    /// One configuration at a time: a second call only warns and keeps the first, even for the same
    /// path. The path is stored only on success, so a failed registration can be tried again.
    /// </summary>
    public static void RegisterAcf(string path)
    {
        if (State.acfPath != "")
            EngineLog.Warning("acf registered");
        else if (SoundSystem.Current.RegisterConfiguration(path))
            State.acfPath = path;
    }

    public static void RegisterBuiltInAcf() => RegisterAcf(Shipped(BuiltInAcf));

    public static void UnRegisterAcf()
    {
        if (State.acfPath == "")
        {
            EngineLog.Warning("acf unregistered");
            return;
        }

        SoundSystem.Current.UnregisterConfiguration();
        State.acfPath = "";
    }

    /// <summary>
    /// Throws when the name is already taken; TryGetOrAddPlayer reuses the existing player instead.
    /// </summary>
    public static void AddPlayer(string name, SoundPlayer player) => State.playerMaps.Add(name, player);

    public static bool TryGetPlayer(string name, [NotNullWhen(true)] out SoundPlayer? player) =>
        State.playerMaps.TryGetValue(name, out player);

    public static SoundPlayer TryGetOrAddPlayer(string name)
    {
        if (!TryGetPlayer(name, out var player))
            AddPlayer(name, player = new SoundPlayer());
        return player;
    }

    /// <summary>
    /// Only forgets the name, and does nothing when it is unknown; the player itself is not touched
    /// here.
    /// </summary>
    public static void RemovePlayer(string name) => State.playerMaps.Remove(name);

    /// <summary>Plays a cue of a loaded sheet; null, after a warning, when the sheet, player or cue is missing.</summary>
    public static SoundPlayback? Play(string playerName, string sheetName, string cueName, bool loop = false)
    {
        // A sheet whose record has no data is treated like one that is not loaded.
        if (GetCueSheet(sheetName)?.Data is not { } sheet)
        {
            EngineLog.Warning("acb not load " + sheetName);
            return null;
        }

        if (!TryGetPlayer(playerName, out var player))
        {
            EngineLog.Warning("player not add " + playerName);
            return null;
        }

        player.SetCue(sheet, cueName);
        // Set on every call, so a looping cue does not leave its setting to the next one on the
        // same player.
        player.Loop = loop;
        return player.Start();
    }

    public static CueSheetRecord? GetCueSheet(string sheetName) => State.loadedAcbMaps.GetValueOrDefault(sheetName);

    public static bool IsExistAcb(string sheetName) => State.loadedAcbMaps.ContainsKey(sheetName);

    /// <summary>A voice key names its sheet in its second part: "vo_ch1_010" is in "ch1".</summary>
    public static bool IsExistVoiceAcb(string? voiceKey) =>
        voiceKey?.Split('_') is [_, var sheetName, ..] && IsExistAcb(sheetName);

    public static bool GetCategoryInfo(string name, [NotNullWhen(true)] out SoundCategory? info) =>
        (info = SoundSystem.Current.FindCategory(name)) is not null;

    /// <summary>
    /// The -1 tells an unknown category from a silent one, whose volume is 0.
    /// </summary>
    public static float GetCategoryVolume(string name) => GetCategoryInfo(name, out var category) ? category.Volume : -1;

    public static bool GetCategoryMute(string name) => GetCategoryInfo(name, out var category) && category.Muted;

    /// <summary>
    /// An unknown category is ignored without a warning.
    /// </summary>
    public static void SetCategory(string name, float volume, bool mute)
    {
        if (GetCategoryInfo(name, out var category))
            (category.Volume, category.Muted) = (volume, mute);
    }

    public static void LoadCategoryPrefs(string name, out float volume, out bool mute)
    {
        // Stored as a whole percentage: 53 gives 0.53, and a category never saved gives full
        // volume, not muted. The key is the category name followed by the suffix, as in
        // "BGMCategory".
        volume = Preferences.GetInt(name + CategoryPrefsKey, 100) / 100f;
        mute = Preferences.GetInt(name + CategoryMutePrefsKey, 0) > 0;
    }

    public static void SaveCategoryPrefs(string name, float volume, bool mute)
    {
        // ToPercent cuts off fractions of a percent, so 0.537 is stored as 53 and comes back as
        // 0.53.
        Preferences.SetInt(name + CategoryPrefsKey, ToPercent(volume));
        Preferences.SetInt(name + CategoryMutePrefsKey, mute ? 1 : 0);
    }

    // As a float, 0.53 lies just below 53 hundredths.
    internal static int ToPercent(float volume) => (int)(volume * 100.0 + 0.0001);

    private static string Shipped(string fileName) => Utility.GetRegularPath(Path.Combine(App.StreamingPath, fileName));

    /// <summary>The tables, which hold objects of the frame loop and so live as long as it does.</summary>
    private sealed class FrontState
    {
        /// <summary>
        /// Holds only sheets whose load succeeded, by sheet name; waiting and running ones are in
        /// the next two tables.
        /// </summary>
        public readonly Dictionary<string, CueSheetRecord> loadedAcbMaps = [];
        public readonly Dictionary<string, CriLoadAcbRequest> runRequest = [];
        /// <summary>
        /// Oldest first: requests are added at the end and started from the front.
        /// </summary>
        public readonly List<CriLoadAcbRequest> waitLoader = [];
        /// <summary>
        /// Scratch space for LoadAcbFilesAsync, empty between calls.
        /// </summary>
        public readonly List<FileRequest> cacheRequests = [];
        public readonly Dictionary<string, SoundPlayer> playerMaps = [];
        public CueSheetHost? atom;
        /// <summary>
        /// Empty means that no configuration is registered.
        /// </summary>
        public string acfPath = "";
        public string? language;
    }
}
