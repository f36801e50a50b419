/*
 * Works out a number of columns, then gives each item the cell for its index, one axis per pass.
 * Rows depend on the columns, and those on the current width unless Columns fixes them, so heights
 * are right only once the width is settled.
 */
namespace Jex.Runtime.Canvas;

/// <summary>Gives its children cells of one size, filled row by row from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set => Change(ref field, value); } = new(100, 100);

    public Vector2 Spacing { get; set => Change(ref field, value); }

    /// <summary>A fixed number of columns; 0 for as many as fit.</summary>
    public int Columns { get; set => Change(ref field, value); }

    public override LayoutSize Measure(Axis axis)
    {
        var count = CollectItems().Count;
        if (axis == Axis.Horizontal && Columns <= 0)
        {
            // With free columns it can shrink to one column and prefers a roughly square grid: 7
            // items ask for 3 columns.
            var square = (int)MathF.Ceiling(MathF.Sqrt(count));
            return new LayoutSize(Span(1, axis) + Padding.Total(axis), Span(square, axis) + Padding.Total(axis), 0);
        }

        var length = Span(axis == Axis.Horizontal ? Columns : RowsFor(count), axis) + Padding.Total(axis);
        return new LayoutSize(length, length, 0);
    }

    protected override void Arrange(List<RectTransform> items, Axis axis)
    {
        var columns = ColumnsInUse();
        // A single row that is not full is aligned by the cells it really has, not by all columns.
        var start = StartOf(axis, Span(axis == Axis.Horizontal ? Math.Min(columns, items.Count) : RowsFor(items.Count), axis));
        var step = (CellSize + Spacing)[(int)axis];
        for (var i = 0; i < items.Count; i++)
            Place(items[i], axis, start + step * (axis == Axis.Horizontal ? i % columns : i / columns), CellSize[(int)axis]);
    }

    private int ColumnsInUse()
    {
        // One extra spacing is added because n cells have n - 1 gaps: a room of 320 with cells of
        // 100 and spacing 10 gives 330 / 110, so 3 columns. The small surplus keeps rounding from
        // losing the last one.
        var room = RectTransform.Size.X - Padding.Total(Axis.Horizontal) + Spacing.X + 0.001f;
        // At least one column is returned, even without room, because callers divide by the
        // result.
        return Columns > 0 ? Columns : Math.Max(1, (int)(room / MathF.Max(1, CellSize.X + Spacing.X)));
    }

    /// <summary>
    /// Rounds up: 7 items in 3 columns need 3 rows.
    /// </summary>
    private int RowsFor(int count) => (count + ColumnsInUse() - 1) / ColumnsInUse();

    private float Span(int cells, Axis axis) => cells * CellSize[(int)axis] + Math.Max(0, cells - 1) * Spacing[(int)axis];
}
