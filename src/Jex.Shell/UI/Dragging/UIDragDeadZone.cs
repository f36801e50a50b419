namespace Jex;

/// <summary>Keeps its dragged targets inside a rectangle, while a tractor may run on beyond it and spring back.</summary>
public class UIDragDeadZone : UIDragTranslate
{
    private const float SamePlace = 0.00001f;

    public Transform? Tractor;

    /// <summary>Whether the tractor may leave the zone.</summary>
    public bool Overflow = true;

    /// <summary>The world units a second at which the tractor returns.</summary>
    public float ReboundSpeed = 1000;

    /// <summary>Told when the tractor leaves the main target and when they meet again.</summary>
    public Func<bool, Task>? OnOverflow;

    // The zone, in the units of the targets' parent.
    public float MaxX;
    public float MaxY;
    public float MinX;
    public float MinY;

    [Authored]
    private RectTransform? deadZone;

    private bool isOverflowing;

    public Vector2 Center { get; set => SetShape(ref field, value); }
    public float Top { get; set => SetShape(ref field, value); }
    public float Buttom { get; set => SetShape(ref field, value); }
    public float Left { get; set => SetShape(ref field, value); }
    public float Right { get; set => SetShape(ref field, value); }

    /// <summary>A rectangle whose extent around its pivot is the zone. Setting none changes nothing.</summary>
    public RectTransform? DeadZone
    {
        get => deadZone;
        set
        {
            if (!value.Exists())
                return;

            deadZone = value;
            ReculateDeadZoneByRect();
        }
    }

    private bool TracksOverflow => Overflow && Tractor.Exists() && MainTarget is not null;

    private bool IsTractorAway => Vector3.Distance(Tractor!.Position, MainTarget!.Position) >= SamePlace;

    public void InitDeadZone(float maxX, float maxY, float minX, float minY)
    {
        ResetDeadZone();
        (MaxX, MaxY, MinX, MinY) = (maxX, maxY, minX, minY);
    }

    public void InitDeadZone(Vector2 center, float top, float buttom, float left, float right)
    {
        deadZone = null;
        (Center, Top, Buttom, Left, Right) = (center, top, buttom, left, right);
    }

    public void InitDeadZone(RectTransform? rect)
    {
        ResetDeadZone();
        DeadZone = rect;
    }

    public void ResetDeadZone() => InitDeadZone(Vector2.Zero, 0, 0, 0, 0);

    public void ReculateDeadZoneByValue() =>
        (MaxX, MaxY, MinX, MinY) = (Center.X + Right, Center.Y + Top, Center.X - Left, Center.Y - Buttom);

    public void ReculateDeadZoneByRect()
    {
        if (deadZone is { IsAlive: true, Rect: var zone })
            (MaxX, MaxY, MinX, MinY) = (zone.XMax, zone.YMax, zone.X, zone.Y);
    }

    public void ReboundOnEndDrag() => ReboundOnEndDragAsync().Forget();

    /// <summary>Brings the tractor back to the main target. The end of a drag does not do that by itself.</summary>
    public async Task ReboundOnEndDragAsync()
    {
        if (!TracksOverflow || !IsTractorAway)
            return;

        while (TracksOverflow && !StepTractorHome())
            await Frames.Next();
        if (isOverflowing)
            ToggleOverflow();
    }

    public override void OnDrag(PointerEvent eventData)
    {
        if (Tractor.Exists())
        {
            var finger = base.CalculateLocalPosition(Tractor, eventData);
            Tractor.LocalPosition = (Overflow ? finger : ClampInDeadZone(finger)).WithZ();
        }

        base.OnDrag(eventData);
        if (TracksOverflow && IsTractorAway != isOverflowing)
            ToggleOverflow();
    }

    protected override Vector2 CalculateLocalPosition(Transform target, PointerEvent eventData) =>
        ClampInDeadZone(base.CalculateLocalPosition(target, eventData));

    protected virtual Vector2 ClampInDeadZone(Vector2 point) =>
        new(Scalar.Clamp(point.X, MinX, MaxX), Scalar.Clamp(point.Y, MinY, MaxY));

    /// <returns>Whether it has arrived. Comparing the positions afterwards could fail on their rounding for ever.</returns>
    private bool StepTractorHome()
    {
        var way = MainTarget!.Position - Tractor!.Position;
        var step = ReboundSpeed * Clock.DeltaTime;
        var arrives = way.Length() <= MathF.Max(step, SamePlace);
        Tractor.Position = arrives ? MainTarget.Position : Tractor.Position + Vector3.Normalize(way) * step;
        return arrives;
    }

    private void ToggleOverflow()
    {
        isOverflowing = !isOverflowing;
        ReportAsync(isOverflowing).Forget();

        async Task ReportAsync(bool state) => await (OnOverflow?.Invoke(state) ?? Task.CompletedTask);
    }

    private void SetShape<T>(ref T part, T value)
    {
        part = value;
        ReculateDeadZoneByValue();
    }
}
