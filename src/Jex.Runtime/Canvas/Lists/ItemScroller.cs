namespace Jex.Runtime.Canvas;

/// <summary>
/// The scrolling half of a virtualised list: a run of item lengths behind a viewport, moved by dragging, flicking, the wheel,
/// a scrollbar and code. Places are counted from the top, or from the left in a horizontal list.
/// </summary>
[Requires(typeof(RectTransform))]
public abstract class ItemScroller : Component,
    IPotentialDragReceiver, IBeginDragReceiver, IDragReceiver, IEndDragReceiver, IScrollReceiver
{
    private int draggingPointer;
    private Vector2 lastPointer;
    private Tween? smoothScroll;

    public bool IsInitialized { get; private set; }

    /// <summary>The number of items, which in a grid are its groups.</summary>
    public int ItemCount => Lengths.Count;

    /// <summary>The length of all items with their gaps and the padding.</summary>
    public double ContentSize => Lengths.Total + Basics.Padding.Total(Basics.Axis);

    public float ViewportSize => Viewport.Size[(int)Basics.Axis];

    /// <summary>How much of the content lies before the viewport.</summary>
    public double ScrollOffset => Motion.Offset;

    /// <summary>From 0 with the first item in view to 1 with the last.</summary>
    public double NormalizedPosition => Motion.Max > 0 ? Motion.Confine(Motion.Offset) / Motion.Max : 0;

    /// <summary>Whether it is being dragged, coasting or scrolling smoothly.</summary>
    public bool IsMoving => Motion.IsHeld || Motion.Velocity != 0 || IsScrollingSmoothly;

    protected RectTransform Viewport => Basics.Viewport ?? RectTransform;

    private protected abstract ListSettings Basics { get; }

    private protected ItemLengths Lengths { get; } = new();

    private protected ScrollMotion Motion { get; } = new();

    private bool IsScrollingSmoothly => smoothScroll is { IsActive: true };

    /// <summary>The item at a place of the viewport, from 0 at its start to 1 at its end; -1 in an empty list.</summary>
    public int ItemAt(float viewportPlace) =>
        ItemCount == 0 ? -1 : Lengths.IndexAt(Motion.Offset + viewportPlace * ViewportSize - Basics.Padding.Start(Basics.Axis));

    public void StopMovement()
    {
        Motion.Velocity = 0;
        smoothScroll?.Kill();
    }

    /// <summary>Lines a place of an item up with a place of the viewport, each from 0 to 1. An unknown item is ignored.</summary>
    public void ScrollTo(int index, float viewportPlace = 0, float itemPlace = 0)
    {
        if (ItemOf(index) is { } item)
            JumpTo(OffsetFor(item, viewportPlace, itemPlace));
    }

    /// <summary>As <see cref="ScrollTo"/>, over time.</summary>
    /// <returns>False for an unknown item, and while another smooth scroll runs that is not to be replaced.</returns>
    public bool SmoothScrollTo(int index, float seconds, float viewportPlace = 0, float itemPlace = 0, bool replace = true)
    {
        if (ItemOf(index) is not { } item || (IsScrollingSmoothly && !replace))
            return false;

        // The goal is worked out anew at each step, as the items on the way get measured.
        var from = Motion.Offset;
        Motion.Velocity = 0;
        smoothScroll = new Tween(seconds, t => Motion.Offset = double.Lerp(from, OffsetFor(item, viewportPlace, itemPlace), t));
        return true;
    }

    /// <summary>Scrolls no further than it takes to show the whole item and the gap beside it.</summary>
    public void BringToView(int index)
    {
        if (ItemOf(index) is not { } item)
            return;

        var earliest = item == ItemCount - 1 ? Motion.Max : StartOf(item) + Lengths[item] + Basics.Spacing - ViewportSize;
        var latest = item == 0 ? 0 : StartOf(item) - Basics.Spacing;
        JumpTo(Math.Min(Math.Max(Motion.Offset, earliest), latest));
    }

    public void OnInitializePotentialDrag(PointerEvent eventData)
    {
        if (eventData.Button == MouseButton.Left)
            StopMovement();
    }

    public void OnBeginDrag(PointerEvent eventData)
    {
        // From the press, so that the point that was grabbed stays under the pointer.
        if (eventData.Button != MouseButton.Left || Motion.IsHeld
            || !CanvasSpace.ScreenToLocal(Viewport, eventData.PressPosition, out lastPointer))
        {
            return;
        }

        draggingPointer = eventData.PointerId;
        StopMovement();
        Motion.Grab();
    }

    public void OnDrag(PointerEvent eventData)
    {
        if (!IsOwnDrag(eventData) || !CanvasSpace.ScreenToLocal(Viewport, eventData.Position, out var pointer))
            return;

        Motion.Drag(Basics.IsHorizontal ? lastPointer.X - pointer.X : pointer.Y - lastPointer.Y, ViewportSize);
        lastPointer = pointer;
    }

    public void OnEndDrag(PointerEvent eventData)
    {
        if (IsOwnDrag(eventData))
            Motion.Release();
    }

    public void OnScroll(PointerEvent eventData)
    {
        var notches = (Basics.IsHorizontal ? eventData.Scroll.X : 0) - eventData.Scroll.Y;
        JumpTo(Motion.Offset + notches * Basics.WheelStep);
    }

    /// <summary>Runs once: at the start, or earlier when the list is given items before that.</summary>
    protected virtual void OnInitialized() => IsInitialized = true;

    /// <summary>Ends what refers to items by their index. Runs before the items change.</summary>
    protected virtual void CancelUserAnimations() => smoothScroll?.Kill();

    protected override void OnEnable() => Basics.Scrollbar?.ValueChanged.AddListener(OnBarMoved);

    protected override void OnDisable()
    {
        Basics.Scrollbar?.ValueChanged.RemoveListener(OnBarMoved);
        Motion.Release();
        StopMovement();
    }

    protected override void OnUpdate()
    {
        Motion.Advance(Clock.UnscaledDeltaTime);
        smoothScroll?.Advance(Clock.Delta(Basics.UnscaledTime));
    }

    /// <summary>The item that shows what callers know by this index, if there is one.</summary>
    private protected virtual int? ItemOf(int index) => index >= 0 && index < ItemCount ? index : null;

    /// <summary>Brings the holders in line with the offset and the lengths.</summary>
    private protected abstract void Arrange();

    private protected double StartOf(int item) => Basics.Padding.Start(Basics.Axis) + Lengths.StartOf(item);

    private protected void UpdateTravel() => Motion.Max = Math.Max(0, ContentSize - ViewportSize);

    private protected void UpdateScrollbar()
    {
        if (Basics.Scrollbar is not { IsAlive: true } bar)
            return;

        bar.Size = Motion.Max > 0 ? (float)(ViewportSize / ContentSize) : 1;
        bar.SetWithoutNotify(AlongBar((float)NormalizedPosition));
    }

    private float AlongBar(float position) =>
        Basics.Scrollbar!.Direction is TrackDirection.BottomToTop or TrackDirection.RightToLeft ? 1 - position : position;

    private void OnBarMoved(float value) => JumpTo(AlongBar(value) * Motion.Max);

    private double OffsetFor(int item, float viewportPlace, float itemPlace) =>
        Motion.Confine(StartOf(item) + Lengths[item] * itemPlace - ViewportSize * viewportPlace);

    private void JumpTo(double offset)
    {
        StopMovement();
        Motion.Offset = Motion.Confine(offset);
        Arrange();
    }

    private bool IsOwnDrag(PointerEvent eventData) =>
        Motion.IsHeld && eventData.Button == MouseButton.Left && eventData.PointerId == draggingPointer;
}
