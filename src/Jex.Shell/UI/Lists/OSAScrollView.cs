namespace Jex;

/// <summary>A virtualised list of records: put them into <see cref="BoundListView.Data"/> and refresh.</summary>
public class OSAScrollView : BoundListView, IMarkedView
{
    /// <summary>Whether the adapter's requests for a binding are carried out.</summary>
    private bool _useBaseRefresh;

    public OSASelectionMarkModule? SelectionMarkModule { get; set; }

    /// <summary>The template of the view's own mark.</summary>
    public RectTransform? SelectMarkPrefab { get; set; }

    /// <summary>The items that show the view's own mark. Every refresh empties it.</summary>
    public List<int> SelectedIndexList { get; set; } = [];

    public List<RectTransform> UseMarkRectList { get; } = [];

    public Queue<RectTransform> MarkPool { get; } = [];

    /// <summary>For the caller's own use.</summary>
    public bool AnimatorEnd { get; set; }

    /// <param name="isPlayBegineAni">Whether the cells appear anew, in a sequence if there is an animator for one.</param>
    public void Refresh(bool contentPanelEndEdgeStationary, bool keepVelocity, bool isPlayBegineAni)
    {
        var count = Data.Count;
        EnsureInitialized();
        this.ClearSelection();
        this.PrepareSequence(Data, isPlayBegineAni);
        try
        {
            _useBaseRefresh = isPlayBegineAni;
            base.ResetItems(count, contentPanelEndEdgeStationary, keepVelocity);
        }
        finally
        {
            _useBaseRefresh = true;
            if (isPlayBegineAni)
                OSAPlayAnimatorInterface?.StartPlayAnimator();
        }

        for (var i = 0; !isPlayBegineAni && i < VisibleHolders.Count; i++)
            JexUpdateViewsHolder(VisibleHolders[i], playAni: false);
    }

    public override void ResetItems(int itemsCount, bool contentPanelEndEdgeStationary = false, bool keepVelocity = false)
    {
        _useBaseRefresh = true;
        base.ResetItems(itemsCount, contentPanelEndEdgeStationary, keepVelocity);
    }

    public Task UpdateCellViewAsync(ScrollCellHolder cell, OSACellData data, CancellationToken token) =>
        this.FillAsync(cell, data, data.ExtraRefInfo, token);

    public void InjectInfo(ScrollCellHolder cell, ComponentRefInjectInfo? info)
    {
        if (info is not null)
            cell.ComponentRefList!.InjectInfo(info);
    }

    public ScrollCellHolder? GetItemViewsHolderByRealIndex(int index) => HolderOf(index);

    public void ResetAllMark() => this.ResetOwnMarks();

    /// <summary>Shows or removes the view's own mark in a cell.</summary>
    public void SetMarkTr(bool bol, ScrollCellHolder holder) => this.SetOwnMark(bol, holder);

    protected override void UpdateViewsHolder(ScrollCellHolder holder)
    {
        if (_useBaseRefresh)
            JexUpdateViewsHolder(holder, playAni: true);
    }

    protected override void OnBeforeRecycleOrDisableViewsHolder(ScrollCellHolder holder, int newItemIndex)
    {
        SelectionMarkModule?.DisableMark(holder);
        this.Recycle(holder);
    }

    protected override void OnBeforeDestroyViewsHolder(ScrollCellHolder holder, bool isActive)
    {
        holder.RemoveRedDotListeners();
        base.OnBeforeDestroyViewsHolder(holder, isActive);
    }

    private protected override Task Fill(ScrollCellHolder cell, OSACellData data, CancellationToken token) =>
        UpdateCellViewAsync(cell, data, token);
}
