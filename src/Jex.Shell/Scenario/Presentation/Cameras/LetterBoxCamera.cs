namespace Vorla;

/// <summary>Raised with a letter-box camera whose game screen has a new size.</summary>
public class LetterBoxCameraEvent : EventList<LetterBoxCamera>;

/// <summary>Keeps the design screen in view of the camera beside it on any window, and zooms it about a point.</summary>
public class LetterBoxCamera : Component
{
    private const int Version = 0;

    private float screenAspectRatio;
    private Vector2 currentSize;
    private bool hasChanged = true;

    public enum AnchorType
    {
        UpperLeft,
        UpperCenter,
        UpperRight,
        MiddleLeft,
        MiddleCenter,
        MiddleRight,
        LowerLeft,
        LowerCenter,
        LowerRight,
    }

    public int PixelsToUnits { get; set => Change(ref field, value); } = 100;

    public int Width { get; set => Change(ref field, value); } = 1280;

    public int Height { get; set => Change(ref field, value); } = 720;

    /// <summary>The game screen may widen beyond the design size, up to the maximum.</summary>
    public bool IsFlexible { get; set => Change(ref field, value); }

    public int MaxWidth { get; set => Change(ref field, value); } = 1280;

    public int MaxHeight { get; set => Change(ref field, value); } = 720;

    public float Zoom2D { get; set => Change(ref field, value); } = 1;

    /// <summary>The point in the middle of the view, in pixels of the game screen.</summary>
    public Vector2 Zoom2DCenter { get; set => Change(ref field, value); }

    public AnchorType Anchor { get; set; } = AnchorType.MiddleCenter;

    public Vector3 DeltaPosition => Vector3.Zero;

    public LetterBoxCameraEvent OnGameScreenSizeChange { get; set; } = new();

    /// <summary>The share of the window that lies outside the design screen on each side.</summary>
    public Vector2 Padding { get; private set; }

    /// <summary>The size of the game screen in pixels.</summary>
    public Vector2 CurrentSize
    {
        get
        {
            // The camera still has to follow, at the next refresh.
            hasChanged = IsStale;
            if (hasChanged)
                RefreshCurrentSize();
            return currentSize;
        }
    }

    public Camera? CachedCamera => field ??= GetComponent<Camera>();

    public int FlexibleMinWidth => IsFlexible ? Math.Min(Width, MaxWidth) : Width;

    public int FlexibleMaxWidth => IsFlexible ? Math.Max(Width, MaxWidth) : Width;

    public int FlexibleMinHeight => IsFlexible ? Math.Min(Height, MaxHeight) : Height;

    public int FlexibleMaxHeight => IsFlexible ? Math.Max(Height, MaxHeight) : Height;

    private static float WindowRatio => Screen.Width / (float)Screen.Height;

    private bool IsStale => hasChanged || !Scalar.Approximately(screenAspectRatio, WindowRatio);

    public void SetChanged() => hasChanged = true;

    public void SetZoom2D(float zoom, Vector2 center) => (Zoom2D, Zoom2DCenter) = (zoom, center);

    public void Refresh()
    {
        hasChanged = false;
        RefreshCurrentSize();
        if (CachedCamera is not { } camera)
            return;
        camera.OrthographicSize = currentSize.Y / (2 * PixelsToUnits) / Zoom2D;
        Transform.LocalPosition = (Zoom2DCenter / PixelsToUnits).WithZ();
    }

    public void Write(BinaryWriter writer)
    {
        writer.Write(Version);
        writer.Write(Zoom2D);
        writer.Write(Zoom2DCenter);
    }

    public void Read(BinaryReader reader)
    {
        if (reader.TryReadVersion(Version))
            SetZoom2D(reader.ReadSingle(), reader.ReadVector2());
    }

    internal void OnClear()
    {
        SetZoom2D(1, Vector2.Zero);
        Transform.LocalPosition = Vector3.Zero;
    }

    // Late, so that a zoom set by a timer shows in the same frame.
    protected override void OnLateUpdate()
    {
        if (IsStale)
            Refresh();
    }

    private void RefreshCurrentSize()
    {
        screenAspectRatio = WindowRatio;
        var previous = currentSize;
        (currentSize, Padding) = Fit(screenAspectRatio);
        if (currentSize != previous)
            OnGameScreenSizeChange.Invoke(this);
    }

    private (Vector2 Size, Vector2 Padding) Fit(float ratio)
    {
        var design = Width / (float)Height;
        var widest = FlexibleMaxWidth / (float)FlexibleMinHeight;
        if (Scalar.Approximately(ratio, design))
            return (new(Width, Height), Vector2.Zero);
        if (ratio < design)
            return (new(Width, Width / ratio), new(0, (1 - ratio / design) / 2));
        if (ratio > widest)
            return (new(widest * Height, Height), new((1 - widest / ratio) / 2, 0));

        var width = MathF.Floor(ratio * FlexibleMinHeight);
        return width < FlexibleMinWidth
            ? (new(FlexibleMinWidth, MathF.Floor(FlexibleMinWidth / ratio)), Vector2.Zero)
            : (new(width, FlexibleMinHeight), Vector2.Zero);
    }

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        hasChanged = true;
    }
}
