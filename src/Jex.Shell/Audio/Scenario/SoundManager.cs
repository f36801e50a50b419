/*
 * Gives a story one entry point for its sounds and passes the work to a replaceable sound system.
 * The short overloads add the authored default volume and fades, pack the request into a SoundData
 * and call System with a group name and a player label. System is built on first use, so the first
 * play, stop or volume call also sets it up. OnLateUpdate then drives the default system each
 * frame, and OnDestroy clears it. Volumes by tag are kept here in a list, and the group volumes in
 * the system.
 */
namespace Vorla;

/// <summary>
/// A story's music, ambience, effects and voices. Each group needs a child of its name that holds a source template.
/// </summary>
public partial class SoundManager : Component, IBinaryIO
{
    public const string IdBgm = "Bgm";
    public const string IdAmbience = "Ambience";
    public const string IdVoice = "Voice";
    public const string IdSe = "Se";
    public const string TaggedMasterVolumeOthers = "Others";

    /// <summary>
    /// Cache for GetInstance, filled by its first successful search and emptied when that manager
    /// is destroyed.
    /// </summary>
    private static SoundManager? instance;

    [Authored] private float masterVolume = 1;
    [Authored] private List<TaggedMasterVolume> taggedMasterVolumes = [];
    [Authored] private float duckVolume = 0.5f;
    [Authored] private float duckFadeTime = 0.1f;
    [Authored] private float defaultFadeTime = 0.2f;
    /// <summary>
    /// Voices have their own default fade. StopGroups and StopAll use defaultFadeTime even for the
    /// voice group.
    /// </summary>
    [Authored] private float defaultVoiceFadeTime = 0.05f;
    [Authored] private float defaultVolume = 1;
    [Authored] private SoundPlayMode voicePlayMode = SoundPlayMode.Replay;
    [Authored] private EventList<SoundManager> onCreateSoundSystem = new();
    /// <summary>
    /// Null until System is first read. The frame update and the destruction use this field and not
    /// the property, since the property would create a system.
    /// </summary>
    private SoundManagerSystemInterface? system;

    /// <summary>
    /// Looked up among the parents on first read, and again on each read while none is found.
    /// Setting null makes the next read search anew.
    /// </summary>
    public AdvEngine? Engine { get => field ??= GetComponentInParent<AdvEngine>(); set; }

    public float MasterVolume { get => masterVolume; set => masterVolume = value; }
    public float DuckVolume { get => duckVolume; set => duckVolume = value; }
    public float DuckFadeTime { get => duckFadeTime; set => duckFadeTime = value; }
    public float DefaultFadeTime { get => defaultFadeTime; set => Change(ref defaultFadeTime, value); }
    public float DefaultVoiceFadeTime { get => defaultVoiceFadeTime; set => Change(ref defaultVoiceFadeTime, value); }
    public float DefaultVolume { get => defaultVolume; set => Change(ref defaultVolume, value); }
    public SoundPlayMode VoicePlayMode { get => voicePlayMode; set => voicePlayMode = value; }

    /// <summary>Raised before the default system is made; a listener may set <see cref="System"/> instead.</summary>
    public EventList<SoundManager> OnCreateSoundSystem { get => onCreateSoundSystem; set => onCreateSoundSystem = value; }

    public SoundManagerSystemInterface System
    {
        get
        {
            if (system is null)
            {
                // The field is still null while listeners run, so a listener must set System and
                // not read it: a read would come back here and raise the event again.
                onCreateSoundSystem.Invoke(this);
                // Takes effect only when no listener has supplied a system.
                system ??= new SoundManagerSystem();
                // Init comes after the choice, so a listener's system gets it too, and before the
                // first use, since the default system needs the manager to find its group roots.
                system.Init(this, [IdBgm, IdAmbience]);
            }

            return system;
        }
        // Init runs only in the getter, while the field is null. A system set outside the event
        // must therefore be initialised by whoever sets it.
        set => system = value;
    }

    /// <summary>
    /// With the default system, setting a volume creates the group, so it can be set before
    /// anything plays. Reading it before the group exists logs an error and gives 1.
    /// </summary>
    public float BgmVolume { get => System.GetMasterVolume(IdBgm); set => System.SetMasterVolume(IdBgm, value); }
    public float AmbienceVolume { get => System.GetMasterVolume(IdAmbience); set => System.SetMasterVolume(IdAmbience, value); }
    public float VoiceVolume { get => System.GetMasterVolume(IdVoice); set => System.SetMasterVolume(IdVoice, value); }
    public float SeVolume { get => System.GetMasterVolume(IdSe); set => System.SetMasterVolume(IdSe, value); }

    public string SaveKey => "SoundManager";

    /// <summary>
    /// The scenes are searched only when the cached manager is gone. The result is null when they
    /// hold none.
    /// </summary>
    public static SoundManager? GetInstance() =>
        instance = instance.OrNull() ?? SceneSet.FindAll<SoundManager>().FirstOrDefault();

    public void SetTaggedMasterVolume(string tag, float volume)
    {
        // An existing entry is changed in place, so repeated calls for one tag do not make the
        // list grow.
        if (FindTagged(tag) is { } entry)
            entry.Volume = volume;
        else
            taggedMasterVolumes.Add(new TaggedMasterVolume { Tag = tag, Volume = volume });
    }

    public void SetGroupVolume(string groupName, float volume, float fadeTime = 0) =>
        System.SetGroupVolume(groupName, volume, fadeTime);

    public float GetGroupVolume(string groupName) => System.GetGroupVolume(groupName);

    public void PlayBgm(string file) => PlayBgm(file, 0, defaultFadeTime);

    public void PlayBgm(string file, float fadeInTime, float fadeOutTime) =>
        PlayBgm(file, defaultVolume, fadeInTime, fadeOutTime);

    /// <summary>
    /// The group name doubles as the label, so all music shares the single player label "Bgm".
    /// Music is requested as looping.
    /// </summary>
    public void PlayBgm(string file, float volume, float fadeInTime, float fadeOutTime) =>
        System.Play(IdBgm, IdBgm, new SoundData(file, SoundPlayMode.NotPlaySame, volume, true), fadeInTime, fadeOutTime);

    /// <summary>
    /// Only null selects the default here: a fade time of 0 is passed on as 0.
    /// </summary>
    public void StopBgm(float? fadeTime = null) => System.StopGroup(IdBgm, fadeTime ?? defaultFadeTime);

    public void PlayAmbience(string file, bool isLoop) => PlayAmbience(file, isLoop, 0, defaultFadeTime);

    public void PlayAmbience(string file, bool isLoop, float fadeInTime, float fadeOutTime) =>
        PlayAmbience(file, defaultVolume, isLoop, fadeInTime, fadeOutTime);

    public void PlayAmbience(string file, float volume, bool isLoop, float fadeInTime, float fadeOutTime) =>
        System.Play(
            IdAmbience, IdAmbience, new SoundData(file, SoundPlayMode.NotPlaySame, volume, isLoop), fadeInTime, fadeOutTime);

    public void StopAmbience(float? fadeTime = null) => System.StopGroup(IdAmbience, fadeTime ?? defaultFadeTime);

    public void PlaySe(string file, string label = "", SoundPlayMode playMode = SoundPlayMode.Add, bool isLoop = false) =>
        PlaySe(file, defaultVolume, label, playMode, isLoop);

    /// <summary>Every effect plays on the one player "Se", whatever its label.</summary>
    public void PlaySe(
        string file, float volume, string label = "", SoundPlayMode playMode = SoundPlayMode.Add, bool isLoop = false) =>
        System.Play(IdSe, IdSe, new SoundData(file, playMode, volume, isLoop), 0, 0);

    public void StopSe(string label, float fadeTime) => System.Stop(IdSe, IdSe, fadeTime);

    public void StopSeAll(float fadeTime) => System.StopGroup(IdSe, fadeTime);

    public bool IsPlayingSe(string label) => System.IsPlaying(IdSe, label);

    public void StopGroups(IEnumerable<string> groupNames, float? fadeTime = null)
    {
        // One fade time serves all the groups. With the initial settings and no argument, "Voice"
        // fades over 0.2 seconds here, but over 0.05 through StopVoice.
        foreach (var name in groupNames)
            System.StopGroup(name, fadeTime ?? defaultFadeTime);
    }

    public void StopAll(float? fadeTime = null) => System.StopAll(fadeTime ?? defaultFadeTime);

    public void StopAllLoop(float? fadeTime = null) => System.StopAllLoop(fadeTime ?? defaultFadeTime);

    public void Clear() => System.Clear();

    /// <summary>The file name in the sound table's row for a label; empty, after an error, when there is no such row.</summary>
    public string GetSoundFileName(string label)
    {
        // A missing engine ends in the error below too, just like an unknown label.
        if (Engine?.DataManager.SettingDataManager.SoundSetting.FindData(label) is { } row)
            return row.FileName;
        EngineLog.Error("不存在的Sound引用名【" + label + "】");
        return "";
    }

    public void OnWrite(BinaryWriter writer)
    {
    }

    public void OnRead(BinaryReader reader)
    {
    }

    /// <summary>
    /// Tags are compared exactly, including case, and the first match wins. If the authored list
    /// holds a tag twice, the later entry has no effect on this lookup or on SetTaggedMasterVolume.
    /// </summary>
    internal TaggedMasterVolume? FindTagged(string tag)
    {
        foreach (var entry in taggedMasterVolumes)
        {
            if (entry.Tag == tag)
                return entry;
        }

        return null;
    }

    /// <summary>
    /// The interface has no update, so a custom system must drive its own fades. Unscaled time
    /// keeps the default system's fades independent of the time scale.
    /// </summary>
    protected override void OnLateUpdate() => (system as SoundManagerSystem)?.Update(Clock.UnscaledDeltaTime);

    protected override void OnDestroy()
    {
        (system as SoundManagerSystem)?.Clear();
        // The check keeps a second manager from clearing the cache of the one still in use.
        if (instance == this)
            instance = null;
    }

    private static void Change(ref float setting, float value)
    {
        // Differences within the tolerance of Approximately are dropped, and the old value stays.
        if (!Scalar.Approximately(setting, value))
            setting = value;
    }
}
