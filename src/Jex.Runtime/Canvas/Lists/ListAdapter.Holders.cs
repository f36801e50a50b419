namespace Jex.Runtime.Canvas;

// Which holder shows which item, and where.
public abstract partial class ListAdapter<TSettings, THolder>
{
    // Measuring can bring further items into view, which are measured in turn; what is left goes on in the next frame.
    private const int MaxPasses = 16;

    // More than any screen shows; a viewport of a mistaken size must not make an object for every item.
    private const int MaxHolders = 1024;

    private readonly List<THolder> visible = [];

    /// <summary>Still active, but their items are gone or out of view; the first to be used again.</summary>
    private readonly Queue<THolder> leaving = [];
    private readonly Stack<THolder> spare = [];
    private double arrangedOffset;
    private double reportedOffset;
    private bool isArranging;
    private bool isStale;
    private bool twinPassDue;
    private bool hasMeasured;
    private bool hasMoved;

    private protected sealed override void Arrange()
    {
        // A binding may change the list again; the loop below then takes another turn.
        isStale = true;
        if (isArranging || !IsInitialized)
            return;

        isArranging = true;
        try
        {
            var staysAtEnd = Motion.Max > 0 && Motion.Offset == Motion.Max;
            for (var pass = 0; pass < MaxPasses && (isStale || twinPassDue); pass++)
            {
                isStale = false;
                var anchor = CoverViewport();
                PlaceHolders();
                BindHolders();
                if (twinPassDue && !isStale)
                    RunTwinPass(anchor, staysAtEnd);
            }
        }
        finally
        {
            // After a binding that threw, the holders behind it get theirs in the next frame.
            isStale |= visible.Exists(holder => holder.AwaitsBinding);
            isArranging = false;
        }
    }

    /// <summary>Ends every holder, for when the next ones are to be made differently.</summary>
    private protected void DestroyHolders()
    {
        Dismiss(0, int.MaxValue);
        RetireLeavers();
        DestroySpareHolders();
    }

    private void DestroySpareHolders()
    {
        while (spare.TryPop(out var holder))
        {
            OnBeforeDestroyViewsHolder(holder, isActive: false);
            holder.Root.SceneObject.DestroyNow();
        }
    }

    /// <summary>Takes the holders of the items from one index up to another out of view.</summary>
    private void Dismiss(int from, int end)
    {
        for (var i = 0; i < visible.Count; i++)
        {
            if (visible[i].ItemIndex < from || visible[i].ItemIndex >= end)
                continue;

            leaving.Enqueue(visible[i]);
            visible.RemoveAt(i--);
        }
    }

    /// <summary>Inserts items or, for a negative count, removes them.</summary>
    private void Shift(int index, int count)
    {
        if (count >= 0)
        {
            Lengths.Insert(index, count);
        }
        else
        {
            Lengths.Remove(index, -count);
            Dismiss(index, index - count);
        }

        foreach (var holder in visible.FindAll(holder => holder.ItemIndex >= index))
        {
            holder.ItemIndex += count;
            OnItemIndexChangedDueInsertOrRemove(holder, holder.ItemIndex - count);
        }
    }

    /// <summary>Gives every item in view a holder. All are let go of before any is bound.</summary>
    /// <returns>The first item that was in view already, or else the first one.</returns>
    private int CoverViewport()
    {
        var (first, end) = RangeInView();
        Dismiss(0, first);
        Dismiss(end, int.MaxValue);
        var anchor = visible.Count > 0 ? visible[0].ItemIndex : first;
        for (var index = first; index < end; index++)
        {
            if (index - first == visible.Count || visible[index - first].ItemIndex != index)
                visible.Insert(index - first, TakeHolder(index));
        }

        RetireLeavers();
        return anchor;
    }

    private (int First, int End) RangeInView()
    {
        if (ItemCount == 0)
            return (0, 0);

        var (first, last) = (ItemAt(0), ItemAt(1));
        if (StartOf(first) + Lengths[first] <= Motion.Offset)
            first++;
        var end = StartOf(last) < Motion.Offset + ViewportSize ? last + 1 : last;
        return (first, first + Math.Min(end - first, MaxHolders));
    }

    private THolder TakeHolder(int itemIndex)
    {
        if (leaving.TryDequeue(out var holder))
            OnBeforeRecycleOrDisableViewsHolder(holder, itemIndex);
        else if (spare.TryPop(out holder))
            holder.Root.SceneObject.SetActive(true);
        else
            holder = StretchedAcross(CreateViewsHolder(itemIndex));

        (holder.ItemIndex, holder.AwaitsBinding) = (itemIndex, true);
        return holder;
    }

    private void RetireLeavers()
    {
        while (leaving.TryDequeue(out var holder))
        {
            OnBeforeRecycleOrDisableViewsHolder(holder, -1);
            holder.Root.SceneObject.SetActive(false);
            spare.Push(holder);
        }
    }

    private THolder StretchedAcross(THolder holder)
    {
        var (root, padding) = (holder.Root, Settings.Padding);
        (root.AnchorMin, root.AnchorMax) = Settings.IsHorizontal ? (Vector2.Zero, Vector2.UnitY) : (Vector2.UnitY, Vector2.One);
        root.OffsetMin = new Vector2(padding.Left, padding.Bottom);
        root.OffsetMax = new Vector2(-padding.Right, -padding.Top);
        return holder;
    }

    private void PlaceHolders()
    {
        var axis = (int)Settings.Axis;
        var start = visible.Count > 0 ? (float)(StartOf(visible[0].ItemIndex) - Motion.Offset) : 0;
        foreach (var holder in visible)
        {
            var (root, length) = (holder.Root, Lengths[holder.ItemIndex]);
            var position = Settings.IsHorizontal ? start + length * root.Pivot.X : -start - length * (1 - root.Pivot.Y);
            root.SetSizeAlong(axis, length);
            root.AnchoredPosition = root.AnchoredPosition.WithElement(axis, position);
            start += length + Settings.Spacing;
        }

        (arrangedOffset, hasMoved) = (Motion.Offset, true);
        UpdateScrollbar();
    }

    private void BindHolders()
    {
        for (var i = 0; i < visible.Count; i++)
        {
            if (!visible[i].AwaitsBinding)
                continue;

            visible[i].AwaitsBinding = false;
            UpdateViewsHolder(visible[i]);
        }
    }

    private void RunTwinPass(int anchor, bool staysAtEnd)
    {
        (twinPassDue, hasMeasured) = (false, true);
        foreach (var holder in visible)
        {
            ForceRebuildViewsHolder(holder);
            var length = MeasureItem(holder);
            OnItemHeightChangedPreTwinPass(holder);
            SetLength(holder.ItemIndex, length, anchor);
        }

        if (staysAtEnd)
            Motion.Offset = Motion.Max;
    }

    /// <param name="anchor">The item that is to stay where it is on the screen.</param>
    private void SetLength(int itemIndex, float length, int anchor)
    {
        var growth = MathF.Max(0, length) - Lengths[itemIndex];
        if (MathF.Abs(growth) < 0.001f)
            return;

        Lengths[itemIndex] = MathF.Max(0, length);
        if (itemIndex < anchor && Motion.Offset > 0)
            Motion.Offset += growth;
        UpdateTravel();
        isStale = true;
    }

    private void ReportMovement()
    {
        if (!hasMoved)
            return;

        hasMoved = false;
        for (var i = 0; i < visible.Count && ViewportSize > 0; i++)
        {
            var item = visible[i].ItemIndex;
            var place = (float)((StartOf(item) + Lengths[item] / 2 - Motion.Offset) / ViewportSize);
            OnApplyCustomGalleryEffects(visible[i], place, 2 * place - 1);
        }

        if (reportedOffset == Motion.Offset)
            return;

        reportedOffset = Motion.Offset;
        OnScrollPositionChanged(NormalizedPosition);
    }
}
