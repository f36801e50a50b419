namespace Jex.Runtime.Canvas;

/// <summary>What happens when scrolled content reaches its edge.</summary>
public enum ScrollEdge
{
    Elastic,
    Clamped,
    Unrestricted,
}

/// <summary>Moves a content rectangle behind a viewport by dragging, flicking, the wheel and scrollbars.</summary>
[Requires(typeof(RectTransform))]
public class ScrollRect : Component, IPotentialDragReceiver, IBeginDragReceiver, IDragReceiver, IEndDragReceiver, IScrollReceiver
{
    private const float RestingSpeed = 1;
    private const float RestingDistance = 0.05f;

    public RectTransform? Content;

    /// <summary>The window on the content; the scroll rect's own rectangle when there is none.</summary>
    public RectTransform? Viewport;

    public Scrollbar? HorizontalScrollbar;
    public Scrollbar? VerticalScrollbar;
    public bool Horizontal = true;
    public bool Vertical = true;
    public ScrollEdge Edge;

    /// <summary>About the seconds in which content pulled past its edge covers most of the way back.</summary>
    public float Elasticity = 0.1f;

    public bool Inertia = true;

    /// <summary>The share of a flick's speed that is left after a second.</summary>
    public float Deceleration = 0.135f;

    /// <summary>The canvas units that one notch of the wheel scrolls.</summary>
    public float WheelStep = 60;

    /// <summary>Raised with the normalised position after each frame in which the content moved.</summary>
    public EventList<Vector2> ValueChanged = new();

    private Vector2 velocity;
    private Vector2 lastPosition;
    private int? draggingPointer;
    private Vector2 dragStartPointer;
    private Vector2 dragStartPosition;

    /// <summary>The anchored position of the content.</summary>
    public Vector2 Position
    {
        get => Content?.AnchoredPosition ?? default;
        set => Content?.AnchoredPosition = value;
    }

    /// <summary>0 with the content's left edge in view, 1 with its right edge.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>0 with the content's bottom edge in view, 1 with its top edge.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    private RectTransform View => Viewport.Exists() ? Viewport : RectTransform;

    public void StopMovement() => velocity = Vector2.Zero;

    public virtual void OnInitializePotentialDrag(PointerEvent eventData)
    {
        if (eventData.Button == MouseButton.Left)
            StopMovement();
    }

    public virtual void OnBeginDrag(PointerEvent eventData)
    {
        if (eventData.Button != MouseButton.Left || !Content.Exists() || draggingPointer is not null)
            return;

        // From the press, so that the point that was grabbed stays under the pointer.
        if (CanvasSpace.ScreenToLocal(View, eventData.PressPosition, out dragStartPointer))
        {
            draggingPointer = eventData.PointerId;
            dragStartPosition = Position;
        }
    }

    public virtual void OnDrag(PointerEvent eventData)
    {
        if (!IsOwnDrag(eventData) || !Content.Exists() || !CanvasSpace.ScreenToLocal(View, eventData.Position, out var pointer))
            return;

        var wanted = dragStartPosition + pointer - dragStartPointer;
        for (var axis = 0; axis < 2; axis++)
        {
            if (!Scrolls(axis))
                continue;

            var inside = Confine(axis, wanted[axis]);
            MoveTo(axis, Edge == ScrollEdge.Elastic ? inside + Resist(wanted[axis] - inside, View.Rect.Size[axis]) : inside);
        }
    }

    public virtual void OnEndDrag(PointerEvent eventData)
    {
        if (IsOwnDrag(eventData))
            draggingPointer = null;
    }

    public virtual void OnScroll(PointerEvent eventData)
    {
        if (!Content.Exists())
            return;

        StopMovement();
        var step = -eventData.Scroll * WheelStep;
        if (Horizontal && !Vertical)
            step.X -= step.Y;
        for (var axis = 0; axis < 2; axis++)
        {
            if (Scrolls(axis))
                MoveTo(axis, Confine(axis, Position[axis] + step[axis]));
        }
    }

    protected override void OnEnable()
    {
        lastPosition = Position;
        HorizontalScrollbar?.ValueChanged.AddListener(OnHorizontalBarMoved);
        VerticalScrollbar?.ValueChanged.AddListener(OnVerticalBarMoved);
    }

    protected override void OnDisable()
    {
        HorizontalScrollbar?.ValueChanged.RemoveListener(OnHorizontalBarMoved);
        VerticalScrollbar?.ValueChanged.RemoveListener(OnVerticalBarMoved);
        draggingPointer = null;
        StopMovement();
    }

    protected override void OnLateUpdate()
    {
        var seconds = Clock.UnscaledDeltaTime;
        if (!Content.Exists() || seconds <= 0)
            return;

        if (draggingPointer is null)
        {
            Coast(0, seconds);
            Coast(1, seconds);
        }
        else if (Inertia)
        {
            velocity = Vector2.Lerp(velocity, (Position - lastPosition) / seconds, MathF.Min(1, seconds * 15));
        }

        ShowOn(HorizontalScrollbar, 0);
        ShowOn(VerticalScrollbar, 1);
        if (Position != lastPosition)
        {
            lastPosition = Position;
            ValueChanged.Invoke(new Vector2(GetNormalized(0), GetNormalized(1)));
        }
    }

    /// <summary>The further content is pulled past its edge the less it follows, never by more than the view's length.</summary>
    internal static float Resist(float pull, float viewLength) =>
        viewLength <= 0 ? 0 : MathF.CopySign(viewLength * (1 - 1 / (1 + MathF.Abs(pull) / (2 * viewLength))), pull);

    private bool IsOwnDrag(PointerEvent eventData) =>
        eventData.Button == MouseButton.Left && eventData.PointerId == draggingPointer;

    private bool Scrolls(int axis) => axis == 0 ? Horizontal : Vertical;

    private void OnHorizontalBarMoved(float value) => SetNormalized(0, value);

    private void OnVerticalBarMoved(float value) => SetNormalized(1, value);

    private void Coast(int axis, float seconds)
    {
        if (!Scrolls(axis))
            return;

        var position = Position[axis];
        var inside = Confine(axis, position);
        var overshoot = position - inside;
        if (Edge == ScrollEdge.Elastic && MathF.Abs(overshoot) > RestingDistance)
        {
            // One exact step of a critically damped spring.
            var stiffness = 2 / MathF.Max(Elasticity, 0.001f);
            var decay = MathF.Exp(-stiffness * seconds);
            var drift = (velocity[axis] + stiffness * overshoot) * seconds;
            velocity[axis] = (velocity[axis] - stiffness * drift) * decay;
            MoveTo(axis, inside + (overshoot + drift) * decay);
        }
        else if (Inertia && MathF.Abs(velocity[axis]) > RestingSpeed && (overshoot == 0 || Edge != ScrollEdge.Elastic))
        {
            velocity[axis] *= MathF.Pow(Deceleration, seconds);
            position += velocity[axis] * seconds;
            MoveTo(axis, Edge == ScrollEdge.Clamped ? Confine(axis, position) : position);
        }
        else
        {
            velocity[axis] = 0;
            if (MathF.Abs(overshoot) > 0.001f)
                MoveTo(axis, inside);
        }
    }

    private void MoveTo(int axis, float coordinate)
    {
        var position = Position;
        position[axis] = coordinate;
        Position = position;
    }

    private float Confine(int axis, float coordinate)
    {
        if (Edge == ScrollEdge.Unrestricted)
            return coordinate;

        var (min, max) = Travel(axis);
        return Scalar.Clamp(coordinate, min, max);
    }

    /// <summary>The range of the content's anchored position in which it covers the view.</summary>
    private (float Min, float Max) Travel(int axis)
    {
        var view = View.Rect;
        var (low, high) = ContentSpan(axis);
        var max = Position[axis] + view.Min[axis] - low;
        var spare = view.Size[axis] - (high - low);
        if (spare <= 0)
            return (max + spare, max);

        // Content smaller than the view rests where its pivot says.
        var rest = max + spare * Content!.Pivot[axis];
        return (rest, rest);
    }

    private (float Low, float High) ContentSpan(int axis)
    {
        var (first, second) = (InView(Content!.Rect.Min), InView(Content.Rect.Max));
        return (MathF.Min(first, second), MathF.Max(first, second));

        float InView(Vector2 corner)
        {
            // By local transforms, which stay exact where the world matrix is tiny or has a scale of 0.
            var point = new Vector3(corner, 0);
            for (Transform? node = Content; node is not null && node != View; node = node.Parent)
                point = Vector3.Transform(point * node.LocalScale, node.LocalRotation) + node.LocalPosition;
            return point[axis];
        }
    }

    private float GetNormalized(int axis)
    {
        if (!Content.Exists())
            return 0;

        var (min, max) = Travel(axis);
        return max > min ? (max - Position[axis]) / (max - min) : 0;
    }

    private void SetNormalized(int axis, float value)
    {
        if (!Content.Exists())
            return;

        Layouts.RebuildNow(Content);
        var (min, max) = Travel(axis);
        MoveTo(axis, max - value * (max - min));
        velocity[axis] = 0;
    }

    private void ShowOn(Scrollbar? bar, int axis)
    {
        if (!bar.Exists())
            return;

        var (low, high) = ContentSpan(axis);
        bar.Size = high > low ? MathF.Min(1, View.Rect.Size[axis] / (high - low)) : 1;
        // Rounded, so that content at rest on an edge reads as exactly 0 or 1.
        bar.SetWithoutNotify(MathF.Round(GetNormalized(axis), 5));
    }
}
