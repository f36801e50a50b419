namespace Vorla;

/// <summary>Base of the lip syncs of flat characters, whose mouth routine runs under a story token.</summary>
public abstract class LipSynch2d : LipSynchBase
{
    public float Duration { get; set; } = 0.2f;

    /// <summary>Seconds for which the mouth stays closed between two passes of its frames.</summary>
    public float Interval { get; set; } = 0.2f;

    public float ScaleVoiceVolume { get; set; } = 1;

    public string LipTag { get; set; } = "lip";

    public MiniAnimationData AnimationData { get; set; } = new();

    /// <summary>The voice's volume, or -1 while the text moves the mouth.</summary>
    public float LipSyncVolume { get; private set; }

    public SceneObject Target { get => field ?? SceneObject; set; }

    private string TokenKey => field ??= $"LipSynch2d_{GetHashCode()}_Token";

    public void DisposeCts() => AdvEngineTokenMgr.Release(TokenKey);

    /// <summary>Stops, and starts again with the settings of a LipSynch row if there is one.</summary>
    internal void Use(AdvLipSynchData? row)
    {
        Cancel();
        AnimationData = row?.AnimationData ?? new();
        if (row is null)
            return;
        (Type, Interval, ScaleVoiceVolume, LipTag) = (row.Type, row.Interval, row.ScaleVoiceVolume, row.Tag);
        Play();
    }

    protected override void OnStartLipSync() => CoUpdateLipSync(AdvEngineTokenMgr.GetNew(TokenKey).Token).Forget();

    protected override void OnUpdateLipSync() => LipSyncVolume = CheckVoiceLipSync() && SoundManager.GetInstance() is { } sound
        ? sound.GetVoiceSamplesVolume(CharacterLabel) * ScaleVoiceVolume
        : -1;

    protected override void OnStopLipSync() => DisposeCts();

    protected override void OnDestroy() => DisposeCts();

    protected abstract Task CoUpdateLipSync(CancellationToken token);

    protected Task Wait(float seconds, CancellationToken token) => TimeUtil.WaitForSeconds(UnscaledTime, seconds, token);

    /// <summary>Plays the frames over and over, with the mouth closed for the interval in between.</summary>
    private protected async Task CycleMouth(IFacePart mouth, CancellationToken token)
    {
        while (IsPlaying && mouth.IsAlive)
        {
            foreach (var frame in AnimationData.DataList)
            {
                mouth.Show(LipTag, frame);
                await Wait(frame.Duration, token);
            }
            mouth.Rest(LipTag);
            await Wait(Interval, token);
        }
        DisposeCts();
    }
}
