namespace Jex;

/// <summary>Scrolls its renderer's main texture sideways, by itself and with a followed camera.</summary>
public class UvScroller : Component
{
    /// <summary>The share of the followed camera's movement that is left out.</summary>
    public Vector2 SpeedF;

    public Vector2 ConstSpeed;

    private Renderer? _renderer;

    public TransformPostionInfo? TargetCamera { get; private set; }

    public void SetTargetCamera(TransformPostionInfo? tar) => TargetCamera = tar;

    /// <summary>Takes a whole turn off a texture offset that has passed 1 or -1.</summary>
    internal static float Wrap(float offset) => offset > 1 ? offset - 1 : offset < -1 ? offset + 1 : offset;

    protected override void OnCreate() => _renderer = GetComponent<Renderer>();

    protected override void OnUpdate()
    {
        if (_renderer.OrNull()?.Material is not { IsAlive: true } material)
            return;
        var speed = ConstSpeed.X + (TargetCamera.Exists() ? TargetCamera.DeltaPosition.X * (1 - SpeedF.X) : 0);
        var offset = material.MainTextureOffset;
        material.MainTextureOffset = offset with { X = Wrap(offset.X - speed * Clock.DeltaTime) };
    }
}
