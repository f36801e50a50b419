namespace Jex;

/// <summary>A cell of a <see cref="QGridScrollView"/>. Its size fitter runs only while the grid measures it.</summary>
public class QCellViewsHolder : CellHolder
{
    /// <summary>Counts from 1 within its view.</summary>
    public int HolderID { get; internal set; }

    public SizeFitter? ContentSizeFitter { get; private set; }

    public override void CollectViews()
    {
        base.CollectViews();
        ContentSizeFitter = Root.GetComponent<SizeFitter>();
        ContentSizeFitter?.Enabled = false;
    }

    public override void MarkForRebuild() => ContentSizeFitter?.Enabled = true;

    public override void UnmarkForRebuild() => ContentSizeFitter?.Enabled = false;
}
