namespace Jex.Runtime.Canvas;

/// <summary>
/// A virtualised grid: a list whose items are groups of cells. Counts and the indexes to scroll to are those of cells.
/// </summary>
public abstract class GridAdapter<TSettings, TCell> : ListAdapter<TSettings, CellGroup<TCell>>
    where TSettings : GridSettings, new()
    where TCell : CellHolder, new()
{
    // A group makes all its cells at once, whether or not they have an item.
    private const int MaxCellsPerGroup = 256;

    public int CellCount { get; private set; }

    public int CellsPerGroup { get; private set; } = 1;

    /// <summary>The cells in view that show an item, in the order of their items.</summary>
    public IEnumerable<TCell> VisibleCells => VisibleHolders.SelectMany(group => group.Cells).Where(cell => cell.ItemIndex >= 0);

    private protected sealed override int CallersCount => CellCount;

    public TCell? CellOf(int cellIndex) =>
        ItemOf(cellIndex) is { } group ? HolderOf(group)?.Cells[cellIndex % CellsPerGroup] : null;

    /// <summary>Every change is a reset, since all the cells behind it move to other places.</summary>
    public override void ChangeItemsCount(
        CountChange changeMode, int itemsCount, int indexIfInsertingOrRemoving, bool contentPanelEndEdgeStationary,
        bool keepVelocity)
    {
        EnsureInitialized();
        CellCount = CountAfter(CellCount, changeMode, itemsCount, indexIfInsertingOrRemoving);
        var groups = (CellCount + CellsPerGroup - 1) / CellsPerGroup;
        base.ChangeItemsCount(CountChange.Reset, groups, -1, contentPanelEndEdgeStationary, keepVelocity);
    }

    /// <summary>Makes the cell show the item of its index.</summary>
    protected abstract void UpdateCellViewsHolder(TCell cell);

    protected virtual CellGroup<TCell> GetNewCellGroupViewsHolder() => new();

    protected virtual void OnCellViewsHolderCreated(TCell cell, CellGroup<TCell> cellGroup)
    {
    }

    /// <summary>The cell, which still has its old index, is about to show another item or, for -1, to be hidden.</summary>
    protected virtual void OnBeforeRecycleOrDisableCellViewsHolder(TCell cell, int newItemIndex)
    {
    }

    protected override void OnInitialized()
    {
        CellsPerGroup = CellsThatFit();
        base.OnInitialized();
    }

    protected override CellGroup<TCell> CreateViewsHolder(int itemIndex)
    {
        var group = GetNewCellGroupViewsHolder();
        group.Root = new SceneObject("Group", Content, rect: true) { Layer = SceneObject.Layer }.RectTransform;
        group.Root.Pivot = Vector2.UnitY;
        group.ItemIndex = itemIndex;
        var root = group.Root.SceneObject;
        LineLayout line = Settings.IsHorizontal ? root.AddComponent<ColumnLayout>() : root.AddComponent<RowLayout>();
        (line.Spacing, line.ChildAlignment) = (Settings.CellSpacing, Settings.CellAlignment);
        line.ControlWidth = line.ControlHeight = true;
        group.CollectViews();

        for (var i = 0; i < CellsPerGroup; i++)
        {
            group.Cells.Add(CreateCell(group));
            OnCellViewsHolderCreated(group.Cells[i], group);
        }

        return group;
    }

    protected sealed override void UpdateViewsHolder(CellGroup<TCell> holder)
    {
        for (var i = 0; i < holder.Cells.Count; i++)
        {
            var cell = holder.Cells[i];
            cell.ItemIndex = CellIndex(holder.ItemIndex, i);
            cell.Views.SceneObject.SetActive(cell.ItemIndex >= 0);
        }

        foreach (var cell in holder.Cells)
        {
            if (cell.ItemIndex >= 0)
                UpdateCellViewsHolder(cell);
        }
    }

    protected sealed override void OnBeforeRecycleOrDisableViewsHolder(CellGroup<TCell> holder, int newItemIndex)
    {
        for (var i = 0; i < holder.Cells.Count && holder.Cells[i].ItemIndex >= 0; i++)
        {
            var next = newItemIndex < 0 ? -1 : CellIndex(newItemIndex, i);
            OnBeforeRecycleOrDisableCellViewsHolder(holder.Cells[i], next);
            if (next < 0)
                holder.Cells[i].Empty();
        }
    }

    protected sealed override float MeasureItem(CellGroup<TCell> holder) => Layouts.Measure(holder.Root, Settings.Axis).Preferred;

    protected override void RebuildLayoutDueToScrollViewSizeChange()
    {
        if (CellsThatFit() != CellsPerGroup)
        {
            var (firstCell, wasAtStart) = (ItemAt(0) * CellsPerGroup, ScrollOffset <= 0);
            DestroyHolders();
            CellsPerGroup = CellsThatFit();
            Refresh();
            if (!wasAtStart)
                ScrollTo(firstCell);
        }

        base.RebuildLayoutDueToScrollViewSizeChange();
    }

    private protected sealed override int? ItemOf(int index) => index >= 0 && index < CellCount ? index / CellsPerGroup : null;

    private int CellIndex(int group, int place) => group * CellsPerGroup + place is var index && index < CellCount ? index : -1;

    private int CellsThatFit()
    {
        if (Settings.CellsPerGroup > 0)
            return Math.Min(Settings.CellsPerGroup, MaxCellsPerGroup);

        var across = Settings.CrossAxis;
        var room = Viewport.Size[(int)across] - Settings.Padding.Total(across) + Settings.CellSpacing;
        var pitch = MathF.Max(1, Settings.ItemTemplate.Size[(int)across] + Settings.CellSpacing);
        return Math.Clamp((int)(room / pitch + 0.001f), 1, MaxCellsPerGroup);
    }

    private TCell CreateCell(CellGroup<TCell> group)
    {
        var cell = new TCell();
        cell.Init(Settings.ItemTemplate, group.Root, -1);

        // A cell asks for the template's size, except where it states a wish or is fitted to its content.
        var (wish, size, fitter) = (cell.LayoutElement, Settings.ItemTemplate.Size, cell.Root.GetComponent<SizeFitter>());
        cell.EmptySize = new Vector2(
            wish.PreferredWidth >= 0 || fitter is { Horizontal: not FitMode.None } ? wish.PreferredWidth : size.X,
            wish.PreferredHeight >= 0 || fitter is { Vertical: not FitMode.None } ? wish.PreferredHeight : size.Y);
        cell.Empty();
        return cell;
    }
}
