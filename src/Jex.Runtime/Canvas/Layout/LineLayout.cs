/*
 * Shares the room inside the padding among the items along the direction, and fits each item
 * separately across it. MeasureItem supplies the wishes both for what the group reports to its own
 * parent and for the arranging, so the two agree. PlaceInSlot then decides whether an item fills
 * its slot or keeps its size within it.
 */
namespace Jex.Runtime.Canvas;

/// <summary>Places its children one after another along one axis.</summary>
public abstract class LineLayout(Axis direction) : LayoutGroup
{
    public float Spacing { get; set => Change(ref field, value); }

    /// <summary>The group sets its children's widths from their wishes; otherwise they keep their own.</summary>
    public bool ControlWidth { get; set => Change(ref field, value); }

    public bool ControlHeight { get; set => Change(ref field, value); }

    /// <summary>Every child takes a share of the spare width, flexible or not.</summary>
    public bool ExpandWidth { get; set => Change(ref field, value); }

    public bool ExpandHeight { get; set => Change(ref field, value); }

    public override LayoutSize Measure(Axis axis)
    {
        var content = MeasureContent(CollectItems(), axis);
        return new LayoutSize(content.Minimum + Padding.Total(axis), content.Preferred + Padding.Total(axis), content.Flexible);
    }

    protected override void Arrange(List<RectTransform> items, Axis axis)
    {
        var room = RectTransform.Size[(int)axis] - Padding.Total(axis);
        if (axis == direction)
        {
            ArrangeAlong(items, room);
            return;
        }

        foreach (var item in items)
        {
            var wish = MeasureItem(item, axis);
            // Across the direction, a flexible item takes the whole room and others their
            // preferred size up to the room. The minimum wins over both, so an item may overrun
            // the padding.
            var length = MathF.Max(wish.Minimum, wish.Flexible > 0 ? room : MathF.Min(room, wish.Preferred));
            PlaceInSlot(item, axis, StartOf(axis, length), length);
        }
    }

    private void ArrangeAlong(List<RectTransform> items, float room)
    {
        var total = MeasureContent(items, direction);
        var spare = MathF.Max(0, room - total.Preferred);
        // Spare room is split by weight: 100 over weights 1 and 3 gives 25 and 75.
        var sparePerWeight = total.Flexible > 0 ? spare / total.Flexible : 0;
        var range = total.Preferred - total.Minimum;
        // How far items grow from minimum to preferred. Two items of minimum 50 and preferred 100,
        // without spacing, in a room of 150 get 0.5 and are 75 long each. Below the total minimum
        // it stays 0, and the content overruns.
        var granted = range > 0 ? Math.Clamp((room - total.Minimum) / range, 0, 1) : 1;
        // Alignment matters just when room is left and no item is flexible; otherwise the content
        // starts at the padding.
        var position = spare > 0 && total.Flexible == 0 ? StartOf(direction, total.Preferred) : Padding.Start(direction);
        foreach (var item in items)
        {
            var wish = MeasureItem(item, direction);
            var length = float.Lerp(wish.Minimum, wish.Preferred, granted) + wish.Flexible * sparePerWeight;
            PlaceInSlot(item, direction, position, length);
            position += length + Spacing;
        }
    }

    private void PlaceInSlot(RectTransform item, Axis axis, float start, float slot)
    {
        // An item whose size is not controlled keeps its own length and is aligned within the
        // slot, which still sets where the next one starts.
        var length = Controls(axis) ? slot : item.SizeDelta[(int)axis];
        Place(item, axis, start + (slot - length) * AlignmentOn(axis), length);
    }

    private LayoutSize MeasureContent(List<RectTransform> items, Axis axis)
    {
        var total = Vector3.Zero;
        foreach (var item in items)
        {
            var (minimum, preferred, flexible) = MeasureItem(item, axis);
            var wish = new Vector3(minimum, preferred, flexible);
            // Wishes add up along the direction, while across it the largest of each counts.
            total = axis == direction ? total + wish : Vector3.Max(total, wish);
        }

        // Gaps go into both minimum and preferred, so they cancel out in the range between them.
        // An empty group has none.
        var gaps = axis == direction ? Spacing * Math.Max(0, items.Count - 1) : 0;
        return new LayoutSize(total.X + gaps, total.Y + gaps, total.Z);
    }

    private LayoutSize MeasureItem(RectTransform item, Axis axis)
    {
        var own = item.SizeDelta[(int)axis];
        var wish = Controls(axis) ? Layouts.Measure(item, axis) : new LayoutSize(own, own, 0);
        var expands = axis == Axis.Horizontal ? ExpandWidth : ExpandHeight;
        // A weight of at least 1 makes the slot grow even for an item that keeps its own size.
        return expands ? wish with { Flexible = MathF.Max(1, wish.Flexible) } : wish;
    }

    private bool Controls(Axis axis) => axis == Axis.Horizontal ? ControlWidth : ControlHeight;
}

/// <summary>Places its children from left to right.</summary>
public sealed class RowLayout() : LineLayout(Axis.Horizontal);

/// <summary>Places its children from top to bottom.</summary>
public sealed class ColumnLayout() : LineLayout(Axis.Vertical);
