namespace Jex;

/// <summary>A holder of a <see cref="QListScrollView"/>.</summary>
public class QItemHolder : FittedItemHolder
{
    /// <summary>Counts from 1 within its view.</summary>
    public int HolderID { get; internal set; }
}
