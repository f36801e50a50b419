namespace Jex.Runtime.Canvas;

/// <summary>An object that shows one item, and the parts of it that are worth looking up only once.</summary>
public abstract class ViewHolder
{
    public RectTransform Root { get; protected internal set; } = null!;

    public int ItemIndex { get; set; } = -1;

    /// <summary>Looks the parts up. Runs once, when the root has been made.</summary>
    public virtual void CollectViews()
    {
    }

    /// <summary>Runs before the holder is laid out to be measured.</summary>
    public virtual void MarkForRebuild()
    {
    }

    public virtual void UnmarkForRebuild()
    {
    }
}
