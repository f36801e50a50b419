namespace Jex;

/// <summary>A list in which one item at a time is expanded. Each of its records must have an expand module.</summary>
public class ExpandSelectionScrollView : OSAScrollView
{
    /// <summary>The length of the expanded item.</summary>
    public float ExpandedSize;

    /// <summary>The seconds that expanding and collapsing take.</summary>
    public float ExpandDur = 0.1f;

    /// <summary>The item that was last given to <see cref="StartExpand"/>; -1 for none.</summary>
    public int SelectedCellIndex = -1;

    private Resizing? expansion;
    private Resizing? collapse;

    public SizeAnimation? ExpandAnimation => expansion?.Animation;

    public SizeAnimation? CollapseAnimation => collapse?.Animation;

    /// <summary>Expands the holder's item and collapses the one before. When they are the same, it ends collapsed.</summary>
    /// <returns>The holder of the item before, if that is in view.</returns>
    public ScrollCellHolder? StartExpand(ScrollCellHolder vh)
    {
        var index = vh.ItemIndex;
        ScrollCellHolder? previous = null;
        if (Has(SelectedCellIndex))
        {
            Settle(ref collapse);
            var model = Data[SelectedCellIndex];
            model.ExpandModule!.ExpandedAmount = 0;
            previous = HolderOf(SelectedCellIndex);
            UpdateModelAndResizeViewsHolderIfVisible(SelectedCellIndex, model);
            if (previous is not null)
                collapse = Begin(SelectedCellIndex, from: 1, to: 0);
        }

        expansion = Begin(index, from: 0, to: 1);
        SelectedCellIndex = index;
        return previous;
    }

    public float UpdateAndGetModelCurrentSize(OSACellData model) =>
        Scalar.Lerp(DefaultItemSize, ExpandedSize, model.ExpandModule!.ExpandedAmount);

    public void UpdateModelAndResizeViewsHolderIfVisible(int itemIndex, OSACellData model) =>
        ResizeItem(itemIndex, UpdateAndGetModelCurrentSize(model));

    public override void ChangeItemsCount(
        CountChange changeMode, int itemsCount, int indexIfInsertingOrRemoving, bool contentPanelEndEdgeStationary,
        bool keepVelocity)
    {
        if (changeMode == CountChange.Reset)
            MarkSizesPending();
        base.ChangeItemsCount(changeMode, itemsCount, indexIfInsertingOrRemoving, contentPanelEndEdgeStationary, keepVelocity);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        Advance(ref expansion);
        Advance(ref collapse);
    }

    protected override void UpdateViewsHolder(ScrollCellHolder holder)
    {
        base.UpdateViewsHolder(holder);
        if (ModuleOf(holder).HasPendingSizeChange)
            ScheduleTwinPass();
    }

    // An expanded item stays expanded through a refresh, which makes the list forget all lengths.
    protected override float MeasureItem(ScrollCellHolder holder) =>
        ModuleOf(holder).ExpandedAmount > 0 ? UpdateAndGetModelCurrentSize(Data[holder.ItemIndex]) : base.MeasureItem(holder);

    protected override void OnItemHeightChangedPreTwinPass(ScrollCellHolder holder) =>
        ModuleOf(holder).HasPendingSizeChange = false;

    protected override void OnItemIndexChangedDueInsertOrRemove(ScrollCellHolder holder, int oldIndex)
    {
        base.OnItemIndexChangedDueInsertOrRemove(holder, oldIndex);
        ScheduleTwinPass();
    }

    protected override void CancelUserAnimations()
    {
        Settle(ref expansion);
        Settle(ref collapse);
        base.CancelUserAnimations();
    }

    protected override void RebuildLayoutDueToScrollViewSizeChange()
    {
        MarkSizesPending();
        base.RebuildLayoutDueToScrollViewSizeChange();
    }

    private bool Has(int index) => index >= 0 && index < Data.Count && index < ItemCount;

    private OSACellExpandModule ModuleOf(ScrollCellHolder holder) => Data[holder.ItemIndex].ExpandModule!;

    private void MarkSizesPending() => Data.ForEach(model => model.ExpandModule!.HasPendingSizeChange = true);

    private Resizing Begin(int index, float from, float to) =>
        new(new SizeAnimation(index, from, to, ExpandDur, Settings.UnscaledTime), Data[index]);

    private void Advance(ref Resizing? running)
    {
        if (running is not var (animation, model))
            return;
        if (!Has(animation.ItemIndex) || Data[animation.ItemIndex] != model)
        {
            Settle(ref running);
            return;
        }

        if (animation.IsDone)
            running = null;
        model.ExpandModule!.ExpandedAmount = animation.Amount;
        UpdateModelAndResizeViewsHolderIfVisible(animation.ItemIndex, model);
    }

    /// <summary>Drops an animation, with its item at the end of it rather than half open.</summary>
    private void Settle(ref Resizing? running)
    {
        if (running is not var (animation, model))
            return;

        running = null;
        animation.Finish();
        model.ExpandModule!.ExpandedAmount = animation.Amount;
        ResizeItem(animation.ItemIndex, UpdateAndGetModelCurrentSize(model), arrangeNow: false);
    }

    /// <summary>An animation and its record, which the caller may meanwhile move within the data or take out of it.</summary>
    private sealed record Resizing(SizeAnimation Animation, OSACellData Model);
}
