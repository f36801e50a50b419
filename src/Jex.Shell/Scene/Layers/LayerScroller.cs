namespace Jex;

/// <summary>Moves a layer by a share of a target's displacement from the world's origin.</summary>
public class LayerScroller : Component
{
    private const int Direct = 0;
    private const int Smoothed = 1;

    public Transform? Target;
    public Vector2 UvSpeed;

    /// <summary>The shares of the target's x and y displacement.</summary>
    public Vector2 Speed;

    /// <summary>0 moves directly, 1 smoothly, and anything else not at all.</summary>
    public int Mode;

    /// <summary>The smoothing time of mode 1, in seconds.</summary>
    public float Smooth = 0.2f;

    public Renderer[] Renderers = [];

    private Vector3 _lastPosition;
    private Vector3 _initPosition;
    private Vector3 veolocity;

    public void Init(Transform? camera) => Target = camera;

    public void ResetPosition()
    {
        Transform.LocalPosition = _initPosition;
        _lastPosition = Vector3.Zero;
    }

    protected override void OnCreate()
    {
        Renderers = GetComponentsInChildren<Renderer>();
        _initPosition = Transform.LocalPosition;
        Init(Target);
    }

    protected override void OnLateUpdate()
    {
        if (!Target.Exists())
            return;

        var goal = Transform.Position + ((Target.Position - _lastPosition).XY * Speed).WithZ();
        if (Mode == Direct)
            Transform.Position = goal;
        else if (Mode == Smoothed)
            Transform.Position = Vectors.SmoothDamp(Transform.Position, goal, ref veolocity, Smooth, Clock.DeltaTime);
        _lastPosition = Target.Position;
    }
}
