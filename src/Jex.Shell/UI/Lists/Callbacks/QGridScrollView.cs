namespace Jex;

public class QGridParams : GridSettings;

/// <summary>A virtualised grid that keeps no data: the screen sets its count and fills its cells through callbacks.</summary>
public class QGridScrollView : GridAdapter<QGridParams, QCellViewsHolder>
{
    public Action<QCellViewsHolder, CellGroup<QCellViewsHolder>>? OnCreatedCell;

    /// <summary>The cell must show the item of its index.</summary>
    public Action<QCellViewsHolder>? OnCellUpdate;

    public Action<QCellViewsHolder>? OnCellDisable;
    public Action<QCellViewsHolder>? OnCellDestroy;

    /// <summary>The cell is about to show the given item or, for -1, to be hidden.</summary>
    public Action<QCellViewsHolder, int>? OnRecycleOrDisable;

    private int cellID;

    public void RefreshUI()
    {
        UpdateVisibleItems();
        Log.Debug($"csize:{ContentSize} vsize{ViewportSize}");
    }

    protected override void OnCellViewsHolderCreated(QCellViewsHolder cell, CellGroup<QCellViewsHolder> cellGroup)
    {
        cell.HolderID = ++cellID;
        OnCreatedCell?.Invoke(cell, cellGroup);
    }

    protected override void UpdateCellViewsHolder(QCellViewsHolder cell)
    {
        OnCellUpdate?.Invoke(cell);
        if (cell.ContentSizeFitter is not null)
            ScheduleTwinPass();
    }

    protected override void OnBeforeRecycleOrDisableCellViewsHolder(QCellViewsHolder cell, int newItemIndex)
    {
        OnRecycleOrDisable?.Invoke(cell, newItemIndex);
        if (newItemIndex == -1)
            OnCellDisable?.Invoke(cell);
    }

    protected override void OnBeforeDestroyViewsHolder(CellGroup<QCellViewsHolder> holder, bool isActive)
    {
        foreach (var cell in holder.Cells)
            OnCellDestroy?.Invoke(cell);
    }
}
