namespace Jex;

/// <summary>Turns its targets towards the finger.</summary>
public class UIDragRotate : UIDragBase
{
    /// <summary>The angle of the finger, in degrees, at which the targets are not turned.</summary>
    public float Offset;

    /// <summary>Measures the finger's angle around <see cref="Center"/> instead of around the main target.</summary>
    public bool Revolution;

    /// <summary>A world position.</summary>
    public Vector3 Center;

    /// <summary>Makes the angle at which this object lies from the centre the <see cref="Offset"/>.</summary>
    public void RecalculateOffset()
    {
        if (MainTarget is { } main)
            Offset = AngleOf((Transform.Position - CentreFor(main)).XY);
    }

    public override void OnDrag(PointerEvent eventData)
    {
        if (MainTarget is not { } main)
            return;

        var centre = eventData.PressCamera?.WorldToScreen(CentreFor(main)) ?? CentreFor(main);
        var rotation = Rotations.FromEuler(new Vector3(0, 0, AngleOf(eventData.Position - centre.XY) - Offset));
        foreach (var target in Targets)
        {
            if (target.Exists())
                target.Rotation = rotation;
        }
    }

    private static float AngleOf(Vector2 direction) => MathF.Atan2(direction.Y, direction.X) * Scalar.RadiansToDegrees;

    private Vector3 CentreFor(Transform main) => Revolution ? Center : main.Position;
}
