namespace Jex;

/// <summary>A wheel picker: the item that comes to the focus line is drawn above its neighbours and reported.</summary>
public class DatePickerScrollView : BoundListView
{
    private const float FocusReach = 0.1f;

    /// <summary>The focus line, from 0 at the viewport's start to 1 at its end.</summary>
    public float FocusY;

    public Action<ScrollCellHolder>? OnFocusChanged;

    private int _lastFocusIdx = -1;

    /// <summary>Shows <see cref="BoundListView.Data"/>; the flags are ignored. Starting a sequence is up to the caller.</summary>
    public override void Refresh(bool contentPanelEndEdgeStationary = false, bool keepVelocity = false)
    {
        EnsureInitialized();
        OSAPlayAnimatorInterface?.RefreshItems(Data);
        ResetItems(Data.Count);
        _lastFocusIdx = -1;
    }

    public Task UpdateCellView(ScrollCellHolder cell, OSACellData data, CancellationToken token) =>
        this.FillAsync(cell, data, extra: null, token);

    protected override void UpdateViewsHolder(ScrollCellHolder holder) => JexUpdateViewsHolder(holder, playAni: true);

    protected override void OnBeforeRecycleOrDisableViewsHolder(ScrollCellHolder holder, int newItemIndex) =>
        holder.Animator?.Play(CellStates.Begin);

    protected override void OnApplyCustomGalleryEffects(
        ScrollCellHolder holder, float itemCenterDistFromStart01, float signedDistance)
    {
        if (MathF.Abs(itemCenterDistFromStart01 - FocusY) >= FocusReach || holder.ItemIndex == _lastFocusIdx)
            return;

        _lastFocusIdx = holder.ItemIndex;
        holder.Root.SetAsLastSibling();
        OnFocusChanged?.Invoke(holder);
    }

    private protected override Task Fill(ScrollCellHolder cell, OSACellData data, CancellationToken token) =>
        UpdateCellView(cell, data, token);
}
