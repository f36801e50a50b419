namespace Jex.Runtime.Canvas;

/// <summary>Measures rectangles and runs their layout controllers, at the end of the frame or on demand.</summary>
public static class Layouts
{
    /// <summary>Has the rectangle, and the groups around it, laid out before the frame is drawn.</summary>
    public static void MarkDirty(RectTransform rect)
    {
        var root = rect;
        while (root.Parent is RectTransform parent && parent.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true })
            root = parent;
        if (root.GetComponent<LayoutController>() is not null)
            CanvasSystem.Current.QueueLayout(root);
    }

    /// <summary>Settles every canvas and every pending layout now, for code that needs the sizes in this frame.</summary>
    public static void RebuildAll() => CanvasSystem.Current.SettleLayout();

    /// <summary>Lays out the rectangle and the controlled rectangles below it now.</summary>
    public static void RebuildNow(RectTransform rect)
    {
        Arrange(rect, Axis.Horizontal);
        Arrange(rect, Axis.Vertical);
    }

    /// <summary>The largest wish among the object's components, overruled by a <see cref="LayoutElement"/>.</summary>
    public static LayoutSize Measure(RectTransform rect, Axis axis)
    {
        var size = default(LayoutSize);
        var overruling = new LayoutSize(-1, -1, -1);
        foreach (var component in rect.SceneObject.Components)
        {
            if (component is not ILayoutElement element || !component.IsActiveAndEnabled)
                continue;
            if (component is LayoutElement)
                overruling = Larger(overruling, element.Measure(axis));
            else
                size = Larger(size, element.Measure(axis));
        }

        var minimum = overruling.Minimum >= 0 ? overruling.Minimum : size.Minimum;
        return new LayoutSize(
            minimum,
            MathF.Max(minimum, overruling.Preferred >= 0 ? overruling.Preferred : size.Preferred),
            overruling.Flexible >= 0 ? overruling.Flexible : size.Flexible);
    }

    private static LayoutSize Larger(LayoutSize a, LayoutSize b) =>
        new(MathF.Max(a.Minimum, b.Minimum), MathF.Max(a.Preferred, b.Preferred), MathF.Max(a.Flexible, b.Flexible));

    private static void Arrange(RectTransform rect, Axis axis)
    {
        if (!(RunControllers(rect, axis, sizingItself: true) | RunControllers(rect, axis, sizingItself: false)))
            return;
        foreach (var child in rect.Children)
        {
            if (child is RectTransform childRect)
                Arrange(childRect, axis);
        }
    }

    private static bool RunControllers(RectTransform rect, Axis axis, bool sizingItself)
    {
        var any = false;
        foreach (var component in rect.SceneObject.Components)
        {
            if (component is LayoutController { IsActiveAndEnabled: true } controller && controller.SizesItself == sizingItself)
            {
                controller.Arrange(axis);
                any = true;
            }
        }

        return any;
    }
}
