namespace Jex.Runtime.Canvas;

public enum CountChange
{
    Remove = -1,
    Reset = 0,
    Insert = 1,
}

/// <summary>
/// A virtualised list: however many items it has, only those in view have a holder, and holders that leave the view are
/// used again. A subclass makes the holders and binds them to its data.
/// </summary>
public abstract partial class ListAdapter<TSettings, THolder> : ItemScroller
    where TSettings : ListSettings, new()
    where THolder : ItemHolder
{
    public TSettings Settings = new();

    private Vector2 viewportSize;

    /// <summary>The holders of the items in view, in the order of their items.</summary>
    public IReadOnlyList<THolder> VisibleHolders => visible;

    public float DefaultItemSize =>
        MathF.Max(1, Settings.DefaultItemSize > 0 ? Settings.DefaultItemSize : Settings.ItemTemplate.Size[(int)Settings.Axis]);

    /// <summary>The parent of the holders.</summary>
    protected RectTransform Content => Settings.Content!;

    private protected sealed override ListSettings Basics => Settings;

    /// <summary>The count as callers know it.</summary>
    private protected virtual int CallersCount => ItemCount;

    public THolder? HolderOf(int itemIndex)
    {
        foreach (var holder in visible)
        {
            if (holder.ItemIndex == itemIndex)
                return holder;
        }

        return null;
    }

    /// <summary>Takes every item to be new: lengths are forgotten and the holders in view are bound again.</summary>
    public virtual void ResetItems(int itemsCount, bool contentPanelEndEdgeStationary = false, bool keepVelocity = false) =>
        ChangeItemsCount(CountChange.Reset, itemsCount, -1, contentPanelEndEdgeStationary, keepVelocity);

    /// <summary>A reset that keeps the count.</summary>
    public virtual void Refresh(bool contentPanelEndEdgeStationary = false, bool keepVelocity = false) =>
        ChangeItemsCount(CountChange.Reset, CallersCount, -1, contentPanelEndEdgeStationary, keepVelocity);

    public void InsertItems(int index, int count) => ChangeItemsCount(CountChange.Insert, count, index, false, true);

    public void RemoveItems(int index, int count) => ChangeItemsCount(CountChange.Remove, count, index, false, true);

    /// <summary>Follows a change that the caller has made to its data. What is in view stays in place where it can.</summary>
    /// <param name="contentPanelEndEdgeStationary">Keeps the distance to the content's end instead.</param>
    public virtual void ChangeItemsCount(
        CountChange changeMode, int itemsCount, int indexIfInsertingOrRemoving, bool contentPanelEndEdgeStationary,
        bool keepVelocity)
    {
        var previousCount = ItemCount;
        CountAfter(previousCount, changeMode, itemsCount, indexIfInsertingOrRemoving);
        EnsureInitialized();
        CancelUserAnimations();
        if (!keepVelocity)
            StopMovement();

        var fromEnd = Motion.Max - Motion.Offset;
        var first = Math.Max(0, ItemAt(0));
        var inset = Motion.Offset - StartOf(first);
        if (changeMode == CountChange.Reset)
        {
            Lengths.Reset(itemsCount, DefaultItemSize, Settings.Spacing);
            inset = Math.Min(inset, DefaultItemSize + Settings.Spacing);
            Dismiss(0, int.MaxValue);
        }
        else
        {
            var at = indexIfInsertingOrRemoving;
            var shift = (int)changeMode * itemsCount;
            Shift(at, shift);
            if (at < first)
                first = Math.Max(at, first + shift);
        }

        UpdateTravel();
        Motion.Offset = Motion.Confine(
            contentPanelEndEdgeStationary ? Motion.Max - fromEnd : StartOf(Math.Min(first, ItemCount)) + inset);
        Arrange();
        OnItemsRefreshed(previousCount, ItemCount);
    }

    /// <summary>Gives an item another length. It grows at its end; one before the view moves nothing in view.</summary>
    /// <param name="arrangeNow">False leaves the holders as they are until the end of the frame's updates.</param>
    public void ResizeItem(int itemIndex, float size, bool arrangeNow = true)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)itemIndex, (uint)ItemCount, nameof(itemIndex));
        SetLength(itemIndex, size, ItemAt(0));
        Motion.Velocity = 0;
        if (arrangeNow)
            Arrange();
    }

    /// <summary>Asks for a new binding of every holder in view.</summary>
    public void UpdateVisibleItems()
    {
        visible.ForEach(holder => holder.AwaitsBinding = true);
        Arrange();
    }

    /// <summary>Has the holders in view laid out and measured, once those that are being bound have their content.</summary>
    public void ScheduleTwinPass() => twinPassDue = true;

    protected abstract THolder CreateViewsHolder(int itemIndex);

    /// <summary>Makes the holder show the item of its index.</summary>
    protected abstract void UpdateViewsHolder(THolder holder);

    /// <summary>The holder, which still has its old index, is about to show another item or, for -1, to be deactivated.</summary>
    protected virtual void OnBeforeRecycleOrDisableViewsHolder(THolder holder, int newItemIndex)
    {
    }

    protected virtual void OnBeforeDestroyViewsHolder(THolder holder, bool isActive)
    {
    }

    /// <summary>The holder shows the same item as before, which now has another index.</summary>
    protected virtual void OnItemIndexChangedDueInsertOrRemove(THolder holder, int oldIndex)
    {
    }

    protected virtual void OnItemsRefreshed(int prevCount, int newCount)
    {
    }

    protected virtual void OnScrollPositionChanged(double normalizedPosition)
    {
    }

    /// <summary>The twin pass has measured the holder and is about to give its item that length.</summary>
    protected virtual void OnItemHeightChangedPreTwinPass(THolder holder)
    {
    }

    /// <summary>Runs for each holder in view, after every frame in which items moved.</summary>
    /// <param name="itemCenterDistFromStart01">Where its centre is, from 0 at the viewport's start to 1 at its end.</param>
    /// <param name="signedDistance">The same place from -1 to 1.</param>
    protected virtual void OnApplyCustomGalleryEffects(THolder holder, float itemCenterDistFromStart01, float signedDistance)
    {
    }

    /// <summary>Lays a holder out so that it can be measured.</summary>
    protected virtual void ForceRebuildViewsHolder(THolder holder)
    {
        holder.MarkForRebuild();
        Layouts.RebuildNow(holder.Root);
        holder.UnmarkForRebuild();
    }

    /// <summary>The length that a holder which has just been laid out needs.</summary>
    protected virtual float MeasureItem(THolder holder) => holder.Root.Size[(int)Settings.Axis];

    protected virtual void RebuildLayoutDueToScrollViewSizeChange()
    {
        UpdateTravel();
        Motion.Offset = Motion.Confine(Motion.Offset);

        // Text wraps differently at another width.
        twinPassDue |= hasMeasured;
        Arrange();
        DestroySpareHolders();
    }

    protected void EnsureInitialized()
    {
        if (IsInitialized)
            return;
        if (!Settings.ItemTemplate.Exists())
            throw new InvalidOperationException($"The list '{Name}' has no item template.");

        if (Settings.ItemTemplate.SceneObject.Scene is not null)
            Settings.ItemTemplate.SceneObject.SetActive(false);
        Settings.Content ??= new SceneObject("Content", Viewport, rect: true) { Layer = SceneObject.Layer }.RectTransform;
        if (Content != Viewport)
            Content.Stretch();

        Layouts.RebuildAll();
        viewportSize = Viewport.Size;
        Lengths.Reset(0, DefaultItemSize, Settings.Spacing);
        OnInitialized();
    }

    protected override void OnStart()
    {
        if (IsInitialized)
            return;

        EnsureInitialized();
        Refresh();
    }

    protected override void OnLateUpdate()
    {
        if (!IsInitialized)
            return;

        if (viewportSize != Viewport.Size)
        {
            viewportSize = Viewport.Size;
            RebuildLayoutDueToScrollViewSizeChange();
        }

        if (isStale || twinPassDue || arrangedOffset != Motion.Offset)
            Arrange();
        ReportMovement();
    }

    protected override void OnDestroy()
    {
        foreach (var holder in visible.Concat(leaving))
            OnBeforeDestroyViewsHolder(holder, isActive: true);
        foreach (var holder in spare)
            OnBeforeDestroyViewsHolder(holder, isActive: false);
    }

    /// <summary>The count that a change leads to; throws when the change does not fit the present count.</summary>
    private protected static int CountAfter(int present, CountChange change, int count, int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        if (change == CountChange.Reset)
            return count;

        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(index, change == CountChange.Insert ? present : present - count);
        return present + (int)change * count;
    }
}
