/*
 * Reads and sets the size of rectangles, whole or along one axis, where axis 0 is the width and 1
 * the height.
 */
namespace VorlaExtensions;

public static partial class VorlaExtensions
{
    public static Vector2 GetSize(this RectTransform rect) => rect.Size;

    /// <summary>
    /// Counts the rectangle's own scale only, not its parents': 200 by 100 at a scale of 0.5 gives
    /// 100 by 50.
    /// </summary>
    public static Vector2 GetSizeScaled(this RectTransform rect) => rect.Size * rect.LocalScale.XY;

    public static void SetSize(this RectTransform rect, Vector2 size) => rect.Size = size;

    public static void SetSize(this RectTransform rect, float width, float height) => rect.Size = new(width, height);

    public static float GetWidth(this RectTransform rect) => rect.Rect.Width;

    public static float GetHeight(this RectTransform rect) => rect.Rect.Height;

    public static void SetWidth(this RectTransform rect, float width) => rect.SetSizeAlong(0, width);

    public static void SetHeight(this RectTransform rect, float height) => rect.SetSizeAlong(1, height);

    /// <summary>
    /// Needs a parent. With a parent 400 wide, a ratio of 0.25 sets 100.
    /// </summary>
    public static void SetWidthWidthParentRatio(this RectTransform rect, float ratio) =>
        rect.SetWidth(rect.Parent!.RectTransform.GetWidth() * ratio);

    public static void SetStretch(this RectTransform rect) =>
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
}
