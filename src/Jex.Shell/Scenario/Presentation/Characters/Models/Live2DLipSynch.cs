namespace Vorla;

/// <summary>Opens a 2D model's mouth as far as its voice is loud, or lets it chatter when it has no voice.</summary>
[Requires(typeof(PuppetMouth))]
public class Live2DLipSynch : LipSynch2d
{
    public float Gain = 5;

    /// <summary>The smoothing time, in tenths of a second.</summary>
    public float Smoothing = 1;

    public float VelocityBuffer { get; private set; }

    public PuppetMouth Controller => field ??= GetOrAddComponent<PuppetMouth>();

    public PuppetChatter? MouthInput => field ??= GetComponent<PuppetChatter>();

    /// <summary>The opening last sent to the mouth.</summary>
    public float LastRms { get; private set; }

    private AvgAtomPlayer? VoicePlayer => SoundManager.GetInstance()?.System.GetAtomPlayer(SoundManager.IdVoice, CharacterLabel);

    protected override void OnCreate() => SwitchMouthOff();

    protected override void OnStartLipSync()
    {
        Controller.Enabled = true;
        MouthInput?.Enabled = VoicePlayer is null;
    }

    protected override void OnUpdateLipSync()
    {
        base.OnUpdateLipSync();
        if (VoicePlayer?.Analyzer is not { } analyzer)
            return;
        var goal = Vector3.UnitX * Scalar.Clamp01(analyzer.GetInfo().Height * Gain);
        var velocity = Vector3.UnitX * VelocityBuffer;
        var seconds = Clock.Delta(UnscaledTime);
        var opening = Vectors.SmoothDamp(Vector3.UnitX * LastRms, goal, ref velocity, Smoothing * 0.1f, seconds);
        VelocityBuffer = velocity.X;
        Controller.Opening = LastRms = opening.X;
    }

    protected override void OnStopLipSync()
    {
        base.OnStopLipSync();
        SwitchMouthOff();
        Controller.Opening = LastRms = VelocityBuffer = 0;
    }

    protected override Task CoUpdateLipSync(CancellationToken token) => Task.CompletedTask;

    private void SwitchMouthOff()
    {
        Controller.Enabled = false;
        MouthInput?.Enabled = false;
    }
}
