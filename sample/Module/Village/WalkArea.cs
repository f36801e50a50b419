namespace Jex.Hotfix;

/// <summary>Keeps its object on the street. It must come after the component that moves the object.</summary>
internal sealed class WalkArea : Component
{
    public Vector3 Min = Vector3.Zero;
    public Vector3 Max = Vector3.Zero;

    protected override void OnUpdate() => Transform.Position = Vector3.Clamp(Transform.Position, Min, Max);
}
