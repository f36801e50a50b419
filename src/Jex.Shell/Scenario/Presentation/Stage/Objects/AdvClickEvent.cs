namespace Vorla;

/// <summary>Lets a stage object be picked by a click.</summary>
public interface IAdvClickEvent
{
    void AddClickEvent(bool isPolygon, StringGridRow? row, Action<PointerEvent> action);

    void RemoveClickEvent();
}

/// <summary>Takes clicks while it has a callback, and lets the pointer pass through otherwise.</summary>
public class AdvClickEvent : Component, IAdvClickEvent, IPointerClickReceiver, IRaycastFilter
{
    private Action<PointerEvent>? action;
    private bool isPolygon;

    /// <summary>The row that made the object clickable.</summary>
    public StringGridRow? Row { get; private set; }

    /// <param name="isPolygon">Only the picture's own shape counts, not the clear parts of its rectangle.</param>
    public void AddClickEvent(bool isPolygon, StringGridRow? row, Action<PointerEvent> action)
    {
        (this.isPolygon, Row, this.action) = (isPolygon, row, action);
        GetComponentInParent<UiCanvas>()?.GetOrAddComponent<GraphicRaycaster>().Enabled = true;
    }

    public void RemoveClickEvent() => (Row, action) = (null, null);

    public void OnPointerClick(PointerEvent eventData)
    {
        if (eventData.Button == MouseButton.Left)
            action?.Invoke(eventData);
    }

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) =>
        action is not null && (!isPolygon || IsOnPicture(screenPoint));

    private bool IsOnPicture(Vector2 screenPoint)
    {
        if (GetComponent<RawImage>() is not { MainTexture: { } texture } image)
            return true;
        var area = RectTransform.Rect;
        if (!CanvasSpace.ScreenToLocal(RectTransform, screenPoint, out var local))
            return false;
        local = GetComponent<UguiFlip>()?.Mirror(local) ?? local;
        if (!area.Contains(local))
            return false;

        var uv = image.UvRect.Min + (local - area.Min) / area.Size * image.UvRect.Size;
        var pixel = Vector2.Clamp(uv * texture.Size, Vector2.Zero, texture.Size - Vector2.One);
        return texture.GetPixel((int)pixel.X, (int)pixel.Y).A > 0;
    }
}
