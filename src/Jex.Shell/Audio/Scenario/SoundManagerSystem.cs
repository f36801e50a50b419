/*
 * Keeps a dictionary of sound groups by name and forwards each request to the group concerned.
 * Play and the setters create a missing group, while stops and queries only look it up and
 * otherwise do nothing or return a neutral value. Init must run first, because a new group takes
 * its root from the manager's transform. Update has to be called each frame to move the fades on
 * and to duck the music while a voice plays.
 */
namespace Vorla;

/// <summary>The default sound system: named groups, made when they are first played in or set.</summary>
public class SoundManagerSystem : SoundManagerSystemInterface
{
    private readonly Dictionary<string, SoundGroup> groups = [];

    public SoundManager SoundManager { get; private set; } = null!;

    public void Init(SoundManager soundManager, List<string> saveGroupNames) => SoundManager = soundManager;

    public void Play(string groupName, string label, SoundData data, float fadeInTime, float fadeOutTime) =>
        GetGroupAndCreateIfMissing(groupName).Play(label, data, fadeInTime, fadeOutTime);

    /// <summary>
    /// Stopping in a group that was never made does nothing and creates nothing.
    /// </summary>
    public void Stop(string groupName, string label, float fadeTime) => Find(groupName)?.Stop(label, fadeTime);

    public bool IsPlaying(string groupName, string label) => Find(groupName)?.IsPlaying(label) ?? false;

    public bool IsLiping(string groupName, string label) => Find(groupName)?.IsLiping(label) ?? false;

    public AvgAtomPlayer? GetAtomPlayer(string groupName, string label) => Find(groupName)?.GetPlayer(label);

    public float GetSamplesVolume(string groupName, string label) => Find(groupName)?.GetSamplesVolume(label) ?? 0;

    public void StopGroup(string groupName, float fadeTime) => Find(groupName)?.StopAll(fadeTime);

    public void StopGroupIgnoreLoop(string groupName, float fadeTime) => Find(groupName)?.StopAllIgnoreLoop(fadeTime);

    public void StopAll(float fadeTime)
    {
        // The dictionary is enumerated directly, so stopping a group must not lead to a new one
        // being added: the enumeration would throw.
        foreach (var group in groups.Values)
            group.StopAll(fadeTime);
    }

    public void StopAllLoop(float fadeTime)
    {
        foreach (var group in groups.Values)
            group.StopAllLoop(fadeTime);
    }

    /// <summary>
    /// A missing group reads as full volume, 1, and leaves an error in the log. The getter does not
    /// create it.
    /// </summary>
    public float GetMasterVolume(string groupName) => FindOrLog(groupName)?.MasterVolume ?? 1;

    public void SetMasterVolume(string groupName, float volume) => GetGroupAndCreateIfMissing(groupName).MasterVolume = volume;

    public float GetGroupVolume(string groupName) => FindOrLog(groupName)?.GroupVolume ?? 1;

    public void SetGroupVolume(string groupName, float volume, float fadeTime = 0) =>
        GetGroupAndCreateIfMissing(groupName).SetGroupVolume(volume, fadeTime);

    public bool IsMultiPlay(string groupName) => FindOrLog(groupName)?.MultiPlay ?? false;

    public void SetMultiPlay(string groupName, bool multiPlay) => GetGroupAndCreateIfMissing(groupName).MultiPlay = multiPlay;

    public void Clear()
    {
        // The groups themselves stay in the dictionary, so the next Play finds them again instead
        // of building new ones.
        foreach (var group in groups.Values)
            group.Clear();
    }

    public SoundGroup GetGroupAndCreateIfMissing(string? name)
    {
        // A dictionary key cannot be null, so null and "" name the same group. Find maps them
        // alike.
        name ??= "";
        if (groups.TryGetValue(name, out var group))
            return group;

        // "Voice" gets the child "Voice" as root and its own name as kind. A name outside the
        // four, such as "Steps", still gets a root lookup but a null kind, and "" gets neither.
        var hasKind = name is SoundManager.IdBgm or SoundManager.IdAmbience or SoundManager.IdVoice or SoundManager.IdSe;
        var root = name == "" ? null : SoundManager.Transform.Find(name);
        // Effects start with MultiPlay on so that they can overlap. Other groups start with it off
        // until SetMultiPlay.
        group = new SoundGroup(this, name, root, hasKind ? name : null) { MultiPlay = name == SoundManager.IdSe };
        group.Init();
        // Stored only after Init, so a group whose Init throws is not kept and the next request
        // tries again.
        return groups[name] = group;
    }

    /// <summary>Moves the volume fades on and applies the volumes to what plays. The music ducks under a voice.</summary>
    internal void Update(float seconds)
    {
        // Worked out once before the loop, so every group sees the same answer in a frame. Without
        // a voice group, nothing is ducked.
        var speaking = Find(SoundManager.IdVoice)?.IsPlaying() ?? false;
        foreach (var group in groups.Values)
            group.Update(seconds, ducked: speaking && group.AtomType == SoundManager.IdBgm);
    }

    private SoundGroup? Find(string? name) => groups.GetValueOrDefault(name ?? "");

    private SoundGroup? FindOrLog(string name)
    {
        var group = Find(name);
        if (group is null)
            Log.Error(name + " is not created");
        return group;
    }
}
