namespace Jex.Runtime.Canvas;

/// <summary>How a virtualised list is laid out and scrolled.</summary>
[AuthoredData]
public class ListSettings
{
    /// <summary>What every holder is a copy of. One that stands in the scene is deactivated.</summary>
    public RectTransform ItemTemplate = null!;

    /// <summary>The window on the items; the list's own rectangle when there is none.</summary>
    public RectTransform? Viewport;

    /// <summary>The parent of the holders, which is stretched over the viewport; made when there is none.</summary>
    public RectTransform? Content;

    public Scrollbar? Scrollbar;
    public Axis Axis = Axis.Vertical;
    public Insets Padding;
    public float Spacing;

    /// <summary>An item's length until it is resized or measured; the template's length when it is 0.</summary>
    public float DefaultItemSize;

    /// <summary>Whether smooth scrolls and size animations ignore the time scale. Dragging and coasting always do.</summary>
    public bool UnscaledTime;

    /// <summary>The canvas units that one notch of the wheel scrolls.</summary>
    public float WheelStep = 60;

    public bool IsHorizontal => Axis == Axis.Horizontal;

    public Axis CrossAxis => IsHorizontal ? Axis.Vertical : Axis.Horizontal;
}

/// <summary>The settings of a grid, whose item template is that of one cell.</summary>
public class GridSettings : ListSettings
{
    /// <summary>The cells of a row, or of a column in a horizontal grid; as many as fit when it is 0.</summary>
    public int CellsPerGroup;

    /// <summary>The gap between the cells of a group.</summary>
    public float CellSpacing;

    public Anchor CellAlignment = Anchor.TopLeft;
}
