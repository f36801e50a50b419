/// <summary>Looks up the live camera's confiner and noise when its clip begins. It applies no shake of its own.</summary>
public class CinemachineShockControlBehavior : ClipBehaviour
{
    public NoiseSettings? Settings;
    public CameraBrain? Brain;

    protected bool started;
    protected CameraNoise? _nowPerlin;
    protected CameraConfiner? _nowConfiner;

    public void Clear() => started = false;

    public override void OnTimelineStop() => Clear();

    public override void OnDestroy() => Clear();

    public override void OnPause() => Clear();

    public override void ProcessFrame(ClipFrame frame)
    {
        if (started)
            return;
        started = true;

        var active = Brain.OrNull()?.ActiveCamera;
        if ((active is StateDrivenCamera driven ? driven.LiveChild : active) is VirtualCamera live)
            (_nowConfiner, _nowPerlin) = (live.GetComponent<CameraConfiner>(), live.Noise);
    }
}
