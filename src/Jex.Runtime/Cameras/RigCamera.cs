namespace Jex.Runtime.Cameras;

/// <summary>Offers a shot to the <see cref="CameraBrain"/>, which shows the one of the highest priority.</summary>
public abstract class RigCamera : Component
{
    public int Priority { get; set; } = 10;

    public abstract CameraState State { get; }

    /// <summary>False for a camera that is shown only through the <see cref="StateDrivenCamera"/> above it.</summary>
    internal bool StandsAlone => Transform.Parent?.GetComponent<StateDrivenCamera>() is null;

    internal abstract void Advance(float seconds);

    protected override void OnEnable() => CameraRig.Current.Cameras.Add(this);

    protected override void OnDisable() => CameraRig.Current.Cameras.Remove(this);
}
