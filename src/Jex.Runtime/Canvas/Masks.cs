namespace Jex.Runtime.Canvas;

/// <summary>Cuts everything on and below its object to its rectangle, for the eye and for the pointer.</summary>
[Requires(typeof(RectTransform))]
public sealed class RectMask : Component, IRaycastFilter
{
    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) =>
        CanvasSpace.Contains(RectTransform, screenPoint, eventCamera);
}

/// <summary>Cuts everything below its object to the opaque part of the graphic beside it.</summary>
[Requires(typeof(RectTransform))]
public sealed class PictureMask : Component, IRaycastFilter
{
    /// <summary>Whether that graphic is also drawn.</summary>
    public bool ShowGraphic { get; set; } = true;

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) =>
        CanvasSpace.Contains(RectTransform, screenPoint, eventCamera);
}
