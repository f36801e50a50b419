namespace Vorla;

/// <summary>Tells a skeletal character when it starts and stops speaking; moving the mouth is up to the callbacks.</summary>
public class LipSynchSpine : LipSynchBase
{
    public float ScaleVoiceVolume { get; set; } = 1;

    public string LipTag { get; set; } = "lip";

    public float LipSyncVolume { get; private set; }

    public Action? StartAction { get; set; }

    public Action? EndAction { get; set; }

    protected override void OnStartLipSync() => StartAction?.Invoke();

    protected override void OnUpdateLipSync() => LipSyncVolume = -1;

    protected override void OnStopLipSync() => EndAction?.Invoke();
}
