namespace Jex.Runtime.Canvas;

/// <summary>A row of a vertical grid, or a column of a horizontal one.</summary>
public class CellGroup<TCell> : ItemHolder
    where TCell : CellHolder
{
    /// <summary>All its cells; those past the end of the grid have the index -1.</summary>
    public List<TCell> Cells { get; } = [];

    public override void MarkForRebuild() => Cells.ForEach(cell => cell.MarkForRebuild());

    public override void UnmarkForRebuild() => Cells.ForEach(cell => cell.UnmarkForRebuild());
}
