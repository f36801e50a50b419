namespace Jex.Runtime.Canvas;

public enum CanvasMode
{
    /// <summary>Covers the screen, over everything that cameras draw.</summary>
    Overlay,

    /// <summary>Fills the view of its camera; an overlay while it has none.</summary>
    Camera,

    /// <summary>Stands in the scene like any other object.</summary>
    World,
}

/// <summary>
/// Draws the graphics below it in hierarchy order. A canvas inside another takes that one's mode and camera, and is drawn as
/// a part of it unless it overrides the sorting.
/// </summary>
[Requires(typeof(RectTransform))]
public sealed class UiCanvas : Component, IDrawable
{
    private float pixelsPerUnit = 1;

    public CanvasMode Mode { get; set => Refit(ref field, value); }

    public Camera? Camera { get; set => Refit(ref field, value); }

    /// <summary>How far in front of its camera a camera canvas stands.</summary>
    public float PlaneDistance { get; set => Refit(ref field, value); } = 100;

    public string SortingLayer { get; set; } = "Default";

    public int SortingOrder { get; set; }

    public bool OverrideSorting { get; set; }

    /// <summary>The outermost canvas on or above the object.</summary>
    public UiCanvas Root => Outer?.Root ?? this;

    /// <summary>The camera through which the pointer sees the canvas; null for an overlay.</summary>
    public Camera? EventCamera => Root switch
    {
        { IsOverlay: true } => null,
        var root => root.Camera.Exists() ? root.Camera : Camera.Main,
    };

    /// <summary>How many screen pixels one unit of the root canvas covers.</summary>
    public float ScaleFactor => Root.pixelsPerUnit;

    public DrawOrder Order => SortsItself ? new DrawOrder(SortingLayer, SortingOrder, Transform.Position) : Outer!.Order;

    /// <summary>Whether the canvas is drawn by itself, rather than as a part of the one around it.</summary>
    public bool SortsItself => OverrideSorting || Outer is null;

    private UiCanvas? Outer => Of(Transform.Parent);

    private bool IsShown => Enabled && Outer is not { IsShown: false };

    private bool IsOverlay => Mode == CanvasMode.Overlay || (Mode == CanvasMode.Camera && !Camera.Exists());

    /// <summary>The nearest canvas on or above a transform.</summary>
    public static UiCanvas? Of(Transform? transform) => transform?.GetComponentInParent<UiCanvas>();

    /// <summary>Appends the graphics under a screen point, topmost first. Self-sorting canvases are left out.</summary>
    public void Raycast(Vector2 screenPoint, List<Graphic> hits)
    {
        var camera = EventCamera;
        if (IsActiveAndEnabled && IsShown && (camera is null || camera.PixelRect.Contains(screenPoint)))
            CanvasWalk.Raycast(this, screenPoint, camera, hits);
    }

    bool IDrawable.IsDrawnBy(Camera? camera)
    {
        var root = Root;
        if (!SortsItself || !IsShown)
            return false;
        if (root.IsOverlay || camera is null)
            return root.IsOverlay && camera is null;
        return (root.Mode == CanvasMode.World || camera == root.Camera) && camera.Sees(SceneObject.Layer);
    }

    void IDrawable.Draw(DrawList list) => CanvasWalk.Draw(this, list);

    /// <summary>Gives a root canvas its size, place and scale for the screen as it is now.</summary>
    internal void FitToScreen()
    {
        if (Outer is not null)
            return;

        var camera = EventCamera;
        if (Mode == CanvasMode.World)
        {
            pixelsPerUnit = camera is null ? 1 : PixelsPerUnitThrough(camera);
            return;
        }

        var screen = camera?.PixelRect.Size ?? Screen.Size;
        pixelsPerUnit = MathF.Max(0.01f, GetComponent<CanvasScaler>() is { Enabled: true } scaler ? scaler.ScaleFor(screen) : 1);
        RectTransform.AnchorMin = RectTransform.AnchorMax = Vector2.Zero;
        RectTransform.Pivot = new Vector2(0.5f);
        RectTransform.SizeDelta = screen / pixelsPerUnit;
        if (camera is null)
        {
            Pose(new Vector3(screen / 2, 0), Quaternion.Identity, pixelsPerUnit);
        }
        else
        {
            Pose(camera.Transform.Position + camera.Transform.Forward * PlaneDistance, camera.Transform.Rotation,
                camera.ViewSizeAt(PlaneDistance).Y / screen.Y * pixelsPerUnit);
        }
    }

    protected override void OnEnable()
    {
        CanvasSystem.Current.Canvases.Add(this);
        RenderPipeline.Current.Add(this);
        FitToScreen();
    }

    protected override void OnDisable()
    {
        CanvasSystem.Current.Canvases.Remove(this);
        RenderPipeline.Current.Remove(this);
    }

    private float PixelsPerUnitThrough(Camera camera)
    {
        var distance = Vector3.Dot(Transform.Position - camera.Transform.Position, camera.Transform.Forward);
        var viewHeight = camera.ViewSizeAt(distance).Y;
        return viewHeight > 0 ? MathF.Abs(Transform.WorldScale.Y) * camera.PixelRect.Height / viewHeight : 1;
    }

    private void Pose(Vector3 position, Quaternion rotation, float scale)
    {
        // Under a parent scaled to nothing the canvas stays hidden, like any other object.
        var outerScale = Transform.Parent?.WorldScale.Y ?? 1;
        if (outerScale == 0)
            return;
        Transform.Position = position;
        Transform.Rotation = rotation;
        Transform.LocalScale = new Vector3(scale / outerScale);
    }

    private void Refit<T>(ref T setting, T value)
    {
        setting = value;
        if (IsActiveAndEnabled)
            FitToScreen();
    }
}
