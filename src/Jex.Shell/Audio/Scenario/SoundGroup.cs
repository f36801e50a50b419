namespace Vorla;

/// <summary>One kind of a story's sounds, with a player for each label and volumes that they share.</summary>
public class SoundGroup(SoundManagerSystem system, string name, Transform? root, string? atomType)
{
    private readonly Dictionary<string, AvgAtomPlayer> playerList = [];
    private float masterVolume = 1;
    private float groupVolume = 1;
    private float groupVolumeFadeTime = 1;
    private float fadeStartVolume = 1;

    public SoundManagerSystem SoundManagerSystem { get; } = system;
    public Transform? Root { get; } = root;

    /// <summary>The inactive template of the players' objects; a group without one only stores volumes.</summary>
    public SceneObject? AtomSourceGo { get; private set; }

    /// <summary>The kind that decides in which cue sheet a cue is looked for.</summary>
    public string? AtomType { get; } = atomType;

    /// <summary>Sounds overlap, instead of each fading the earlier ones out.</summary>
    public bool MultiPlay { get; set; }

    /// <summary>The user's setting for the group.</summary>
    public float MasterVolume { get => masterVolume; set => masterVolume = value; }

    /// <summary>The story's setting for the group, towards which <see cref="CurrentGroupVolume"/> fades.</summary>
    public float GroupVolume => groupVolume;

    public float CurrentGroupVolume { get; private set; }
    public float DuckVolume { get; private set; } = 1;

    private SoundManager Manager => SoundManagerSystem.SoundManager;

    public void Init()
    {
        AtomSourceGo = Root is { ChildCount: > 0 } ? Root.GetChild(0).SceneObject : null;
        AtomSourceGo?.SetActive(false);
        CurrentGroupVolume = groupVolume;
        DuckVolume = 1;
    }

    public void SetGroupVolume(float volume, float fadeTime)
    {
        if (fadeTime <= 0)
            CurrentGroupVolume = volume;
        (fadeStartVolume, groupVolume, groupVolumeFadeTime) = (CurrentGroupVolume, volume, fadeTime);
    }

    public AvgAtomPlayer? GetPlayer(string label) => playerList.GetValueOrDefault(label);

    /// <summary>Null when the group has no template to make a player from.</summary>
    public AvgAtomPlayer? GetPlayerOrCreateIfMissing(string label)
    {
        if (playerList.TryGetValue(label, out var player))
            return player;
        if (AtomSourceGo?.GetComponent<CueSource>() is null)
            return null;

        var copy = AtomSourceGo.Clone(Root);
        copy.SetActive(true);
        copy.Name = label;
        player = new AvgAtomPlayer(copy.GetComponent<CueSource>()!);
        player.Init(copy, label, AtomType, this);
        return playerList[label] = player;
    }

    public void Play(string label, SoundData data, float fadeInTime, float fadeOutTime)
    {
        if (GetPlayerOrCreateIfMissing(label) is not { } player)
        {
            Log.Error($"The sound group '{name}' has no template with a sound source, so '{data.File}' cannot play.");
            return;
        }

        if (!MultiPlay)
            StopWhere(other => other != player, fadeOutTime);
        player.Play(data, fadeInTime, fadeOutTime);
    }

    public void Stop(string label, float fadeTime) => GetPlayer(label)?.Stop(fadeTime);

    public void StopAll(float fadeTime) => StopWhere(_ => true, fadeTime);

    public void StopAllLoop(float fadeTime) => StopWhere(player => player.IsPlayingLoop(), fadeTime);

    public void StopAllIgnoreLoop(float fadeTime) => StopWhere(player => !player.IsPlayingLoop(), fadeTime);

    public bool IsPlaying()
    {
        foreach (var player in playerList.Values)
        {
            if (player.IsPlaying())
                return true;
        }

        return false;
    }

    public bool IsPlaying(string label) => GetPlayer(label)?.IsPlaying() ?? false;

    public bool IsLiping(string label) => GetPlayer(label)?.IsCharLip() ?? false;

    public bool IsPlayingLoop(string label) => GetPlayer(label)?.IsPlayingLoop() ?? false;

    public float GetSamplesVolume(string label) => GetPlayer(label)?.GetSamplesVolume() ?? 0;

    public void Remove(string label) => playerList.Remove(label);

    public void Clear()
    {
        foreach (var player in playerList.Values)
        {
            player.AtomDispose();
            player.Root.Destroy();
        }

        playerList.Clear();

        // A story that is left with its music turned down must not silence the next one.
        SetGroupVolume(1, 0);
    }

    internal float LevelFor(string tag) =>
        CurrentGroupVolume * masterVolume * Manager.MasterVolume * (Manager.FindTagged(tag)?.Volume ?? 1) * DuckVolume;

    internal void Update(float seconds, bool ducked)
    {
        CurrentGroupVolume = Approach(CurrentGroupVolume, groupVolume, groupVolume - fadeStartVolume, groupVolumeFadeTime);
        DuckVolume = Approach(DuckVolume, ducked ? Manager.DuckVolume : 1, 1 - Manager.DuckVolume, Manager.DuckFadeTime);
        foreach (var player in playerList.Values)
            player.ApplyVolume();

        float Approach(float value, float target, float span, float fadeTime) =>
            fadeTime > 0 && span != 0 ? Scalar.MoveTowards(value, target, Math.Abs(span) * seconds / fadeTime) : target;
    }

    private void StopWhere(Func<AvgAtomPlayer, bool> chosen, float fadeTime)
    {
        foreach (var player in playerList.Values.Where(chosen))
            player.Stop(fadeTime);
    }
}
