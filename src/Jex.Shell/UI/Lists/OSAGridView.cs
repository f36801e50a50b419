namespace Jex;

public class OSAGridParams : GridSettings;

/// <summary>A virtualised grid of records, one to a cell: put them into <see cref="Data"/> and refresh.</summary>
public class OSAGridView : GridAdapter<OSAGridParams, GridCellViewsHolder>, OSARefreshDelegateInterface, IMarkedView
{
    /// <summary>The items. Whoever changes their number must refresh the view.</summary>
    [Transient]
    public List<OSACellData> Data = [];

    public OSADecorateModule? OSADecorateModule;

    /// <summary>Called once for every cell holder that the view makes.</summary>
    public Action<GridCellViewsHolder>? CreateCellAction;

    /// <summary>Whether the adapter's requests for a binding are carried out.</summary>
    private bool _useBaseRefresh;

    public event Action<int>? AddItem;

    public event Action<int>? RemoveItem { add { } remove { } }

    public event Action? StopAnimator { add { } remove { } }

    public OSASelectionMarkModule? SelectionMarkModule { get; set; }

    /// <summary>The template of the view's own mark.</summary>
    public RectTransform? SelectMarkPrefab { get; set; }

    /// <summary>The items that show the view's own mark. Every refresh empties it.</summary>
    public List<int> SelectedIndexList { get; set; } = [];

    public List<RectTransform> UseMarkRectList { get; } = [];

    public Queue<RectTransform> MarkPool { get; } = [];

    /// <summary>For the caller's own use.</summary>
    public bool AnimatorEnd { get; set; }

    [Transient]
    public OSAPlayAnimatorInterface? OSAPlayAnimatorInterface { get; set; }

    /// <summary>The hierarchy path with which the cell keys begin.</summary>
    public string TokenKey { get; private set; } = "";

    /// <param name="isPlayBegineAni">Whether the cells appear anew, in a sequence if there is an animator for one.</param>
    public void Refresh(bool contentPanelEndEdgeStationary, bool keepVelocity, bool isPlayBegineAni)
    {
        var count = Data.Count;
        EnsureInitialized();
        this.ClearSelection();
        OSADecorateModule?.ClearAll();
        this.PrepareSequence(Data, isPlayBegineAni);
        try
        {
            _useBaseRefresh = isPlayBegineAni;
            ResetItems(count, contentPanelEndEdgeStationary, keepVelocity);
        }
        finally
        {
            _useBaseRefresh = true;
            if (isPlayBegineAni)
                OSAPlayAnimatorInterface?.StartPlayAnimator();
        }

        if (!isPlayBegineAni)
            BindVisibleCells();
    }

    public void ForceUpdateCellViewsHolder(GridCellViewsHolder viewsHolder) => UpdateCellViewsHolder(viewsHolder);

    /// <param name="idx">The index of a group, all of whose cells are bound again if it is in view.</param>
    public void ForceUpdateCellViewsHolderWithIdx(int idx)
    {
        if (HolderOf(idx) is { } group)
            UpdateViewsHolder(group);
    }

    public Task UpdateCellViewAsync(GridCellViewsHolder cell, OSACellData data, CancellationToken token) =>
        this.FillAsync(cell, data, data.ExtraRefInfo, token);

    public void InjectInfo(GridCellViewsHolder cell, ComponentRefInjectInfo? info)
    {
        if (info is not null)
            cell.ComponentRefList!.InjectInfo(info);
    }

    public void ResetAllMark() => this.ResetOwnMarks();

    /// <summary>Shows or removes the view's own mark in a cell.</summary>
    public void SetMarkTr(bool bol, GridCellViewsHolder holder) => this.SetOwnMark(bol, holder);

    public string GetCellRefreshUniTask(int index) => this.KeyOf(CellOf(index));

    public StateAnimator? GetCellAnimator(int index) => CellOf(index)?.Animator;

    /// <summary>Binds the cell to the record of its index and starts its fill.</summary>
    protected virtual void JexUpdateCellViewsHolder(GridCellViewsHolder viewsHolder, bool playAni)
    {
        var item = Data[viewsHolder.ItemIndex];
        this.ShowSelection(viewsHolder, item);
        if (item.Decorate)
            OSADecorateModule?.CreateMark(viewsHolder);
        else
            OSADecorateModule?.ClearMark(viewsHolder);

        UpdateCellViewAsync(viewsHolder, item, this.BeginBinding(viewsHolder, item, playAni)).Forget();
        OnFillStarted(viewsHolder, item);
        AddItem?.Invoke(viewsHolder.ItemIndex);
    }

    protected override void OnInitialized()
    {
        TokenKey = JexUtil.GetHierarchyPath(this);
        OSAPlayAnimatorInterface = GetComponent<OSAPlayAnimatorInterface>();
        base.OnInitialized();
    }

    protected override void OnCellViewsHolderCreated(GridCellViewsHolder cell, CellGroup<GridCellViewsHolder> cellGroup)
    {
        cellGroup.Root.Name = $"{cellGroup.ItemIndex}";
        CreateCellAction?.Invoke(cell);
    }

    protected override void UpdateCellViewsHolder(GridCellViewsHolder cell)
    {
        if (_useBaseRefresh)
            JexUpdateCellViewsHolder(cell, playAni: true);
    }

    protected override void OnBeforeRecycleOrDisableCellViewsHolder(GridCellViewsHolder cell, int newItemIndex)
    {
        SelectionMarkModule?.DisableMark(cell);
        OSADecorateModule?.DisableMark(cell);
        this.Recycle(cell);
    }

    protected override void OnBeforeDestroyViewsHolder(CellGroup<GridCellViewsHolder> holder, bool isActive)
    {
        holder.RemoveRedDotListeners();
        foreach (var cell in holder.Cells)
            this.AbandonFill(cell);
    }

    private protected virtual void OnFillStarted(GridCellViewsHolder cell, OSACellData item)
    {
    }

    private void BindVisibleCells()
    {
        var indexes = VisibleCells.Select(cell => cell.ItemIndex).ToList();
        for (var position = 0; position < indexes.Count; position++)
        {
            // A binding's listeners may have scrolled or changed the grid.
            if (CellOf(indexes[position]) is { } cell)
                JexUpdateCellViewsHolder(cell, playAni: false);
            else
                EngineLog.Info($"grid visibleIndex:{position} Holder is null");
        }
    }
}
