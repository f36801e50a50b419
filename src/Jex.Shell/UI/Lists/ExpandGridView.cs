namespace Jex;

/// <summary>A grid whose cells take their size from their records, each of which must have an expand module.</summary>
public class ExpandGridView : OSAGridView
{
    protected override CellGroup<GridCellViewsHolder> CreateViewsHolder(int itemIndex)
    {
        var group = base.CreateViewsHolder(itemIndex);
        var fitter = group.Root.SceneObject.AddComponent<SizeFitter>();
        if (Settings.IsHorizontal)
            fitter.Horizontal = FitMode.Preferred;
        else
            fitter.Vertical = FitMode.Preferred;
        return group;
    }

    private protected override void OnFillStarted(GridCellViewsHolder cell, OSACellData item)
    {
        var size = item.ExpandModule!.ComputedSize;
        (cell.LayoutElement.PreferredWidth, cell.LayoutElement.PreferredHeight) = (size.X, size.Y);
        ScheduleTwinPass();
    }
}
