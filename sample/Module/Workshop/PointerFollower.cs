namespace Jex.Hotfix;

/// <summary>Puts its object where the pointer is held down, as bait for the example actors.</summary>
internal sealed class PointerFollower : Component
{
    public Camera Camera = null!;

    protected override void OnUpdate()
    {
        if (InputState.Current.Touches is [var touch, ..])
            Transform.Position = Camera.ScreenToWorld(touch.Position.WithZ()).XY.WithZ();
    }
}
