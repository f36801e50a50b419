namespace Jex.Runtime.Canvas;

/// <summary>The way in which the value of a slider or a scrollbar grows.</summary>
public enum TrackDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>What sliders and scrollbars share: a handle that the pointer or the arrow keys move along its parent.</summary>
public abstract class TrackControl : Selectable, IPotentialDragReceiver, IDragReceiver
{
    public RectTransform? Handle;

    public EventList<float> ValueChanged = new();

    /// <summary>How far along the track the press was from the middle of the handle, so that grabbing it moves nothing.</summary>
    private float grabOffset;

    [Authored]
    private float value;

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public TrackDirection Direction
    {
        get;
        set
        {
            field = value;
            ShowValue();
        }
    }

    /// <summary>The rectangle along which the pointer is measured.</summary>
    protected virtual RectTransform? Track => Handle?.Parent as RectTransform;

    /// <summary>Where the middle of the handle is, from 0 at the start of the track to 1 at its end.</summary>
    protected abstract float HandleCentre { get; set; }

    protected int Axis => Direction is TrackDirection.LeftToRight or TrackDirection.RightToLeft ? 0 : 1;

    private bool Reversed => Direction is TrackDirection.RightToLeft or TrackDirection.TopToBottom;

    public void SetWithoutNotify(float newValue) => Set(newValue, notify: false);

    public override void OnPointerDown(PointerEvent eventData)
    {
        base.OnPointerDown(eventData);
        if (!Takes(eventData) || PlaceOnTrack(eventData) is not { } place)
            return;

        var onHandle = Handle.Exists() && CanvasSpace.Contains(Handle, eventData.Position);
        grabOffset = onHandle ? place - HandleCentre : 0;
    }

    // The jump to the pressed point waits for this event, which an input module withholds when it refuses the drag.
    public void OnInitializePotentialDrag(PointerEvent eventData)
    {
        eventData.UseDragThreshold = false;
        if (grabOffset == 0)
            OnDrag(eventData);
    }

    public void OnDrag(PointerEvent eventData)
    {
        if (Takes(eventData) && PlaceOnTrack(eventData) is { } place)
            HandleCentre = place - grabOffset;
    }

    public override void OnMove(MoveEvent eventData)
    {
        if (eventData.Direction[Axis] == 0 || !IsInteractable())
            base.OnMove(eventData);
        else
            Step(Reversed ? -eventData.Direction[Axis] : eventData.Direction[Axis]);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    /// <summary>Moves the value one arrow-key step up (1) or down (-1).</summary>
    protected abstract void Step(float sign);

    /// <summary>The nearest value that the control can take.</summary>
    protected abstract float Confine(float wanted);

    protected abstract void ShowValue();

    /// <summary>Anchors a part to a span of its parent, given from 0 to 1 in the direction of the control.</summary>
    protected void Span(RectTransform? part, float from, float to)
    {
        if (!part.Exists())
            return;

        var (min, max) = (Vector2.Zero, Vector2.One);
        (min[Axis], max[Axis]) = Reversed ? (1 - to, 1 - from) : (from, to);
        part.AnchorMin = min;
        part.AnchorMax = max;
    }

    private void Set(float newValue, bool notify)
    {
        newValue = Confine(newValue);
        if (newValue == value)
            return;

        value = newValue;
        ShowValue();
        if (notify)
            ValueChanged.Invoke(value);
    }

    private float? PlaceOnTrack(PointerEvent eventData)
    {
        if (Track is not { } track || track.Rect.Size[Axis] <= 0)
            return null;
        if (!CanvasSpace.ScreenToLocal(track, eventData.Position, out var local))
            return null;

        var place = (local - track.Rect.Min)[Axis] / track.Rect.Size[Axis];
        return Reversed ? 1 - place : place;
    }
}
