namespace Jex;

/// <summary>A list holder whose size fitter runs only while the list measures it; otherwise the list sets its size.</summary>
public abstract class FittedItemHolder : ItemHolder
{
    public SizeFitter? ContentSizeFitter { get; private set; }

    public override void CollectViews()
    {
        ContentSizeFitter = Root.GetComponent<SizeFitter>();
        ContentSizeFitter?.Enabled = false;
    }

    public override void MarkForRebuild() => ContentSizeFitter?.Enabled = true;

    public override void UnmarkForRebuild() => ContentSizeFitter?.Enabled = false;
}
