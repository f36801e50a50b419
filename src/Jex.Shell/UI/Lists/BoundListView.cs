namespace Jex;

/// <summary>What the data-bound list and the date picker share: records, holders and the tie to a sequence animator.</summary>
public abstract class BoundListView : ListAdapter<ListSettings, ScrollCellHolder>, OSARefreshDelegateInterface, IBoundView
{
    /// <summary>The items. Whoever changes their number must refresh the view.</summary>
    [Transient]
    public List<OSACellData> Data = [];

    /// <summary>Called once for every holder that the view makes.</summary>
    public Action<ScrollCellHolder>? CreateCellAction;

    public event Action<int>? AddItem;

    public event Action<int>? RemoveItem { add { } remove { } }

    public event Action? StopAnimator { add { } remove { } }

    [Transient]
    public OSAPlayAnimatorInterface? OSAPlayAnimatorInterface { get; set; }

    /// <summary>The hierarchy path with which the cell keys begin.</summary>
    public string TokenKey { get; private set; } = "";

    public void ForceUpdateCellViewsHolder(ScrollCellHolder viewsHolder) => UpdateViewsHolder(viewsHolder);

    public void ForceUpdateCellViewsHolderWithIdx(int idx)
    {
        if (HolderOf(idx) is { } holder)
            UpdateViewsHolder(holder);
    }

    public string GetCellRefreshUniTask(int index) => this.KeyOf(HolderOf(index));

    public StateAnimator? GetCellAnimator(int index) => HolderOf(index)?.Animator;

    /// <summary>Binds the holder to the record of its index and starts its fill.</summary>
    protected void JexUpdateViewsHolder(ScrollCellHolder viewsHolder, bool playAni)
    {
        var item = Data[viewsHolder.ItemIndex];
        Fill(viewsHolder, item, this.BeginBinding(viewsHolder, item, playAni)).Forget();
        AddItem?.Invoke(viewsHolder.ItemIndex);
    }

    protected override void OnInitialized()
    {
        TokenKey = JexUtil.GetHierarchyPath(this);
        OSAPlayAnimatorInterface = GetComponent<OSAPlayAnimatorInterface>();
        base.OnInitialized();
    }

    protected override ScrollCellHolder CreateViewsHolder(int itemIndex)
    {
        var holder = new ScrollCellHolder();
        holder.Init(Settings.ItemTemplate, Content, itemIndex);
        CreateCellAction?.Invoke(holder);
        return holder;
    }

    protected override void OnItemIndexChangedDueInsertOrRemove(ScrollCellHolder holder, int oldIndex)
    {
        // A sequence knows the cells that it has yet to reveal by their indexes, and would leave this one hidden.
        if (OSAPlayAnimatorInterface is { GetStopPlayAnimator: false } && holder.Animator?.CurrentName == CellStates.Begin)
            AddItem?.Invoke(holder.ItemIndex);
    }

    protected override void OnBeforeDestroyViewsHolder(ScrollCellHolder holder, bool isActive) => this.AbandonFill(holder);

    private protected abstract Task Fill(ScrollCellHolder cell, OSACellData data, CancellationToken token);
}
