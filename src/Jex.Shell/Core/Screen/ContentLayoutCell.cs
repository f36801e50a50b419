namespace Jex;

/// <summary>
/// One object of a level-by-level layout rebuild. Making a cell switches off all layout on and below its object.
/// </summary>
public class ContentLayoutCell
{
    public ContentLayoutCell(Transform transform)
    {
        Transform = transform;
        LayoutGroup = transform.GetComponent<LayoutGroup>();
        ContentSizeFitter = transform.GetComponent<SizeFitter>();
        SetLayoutEnabled(false);
        ChildCellList = [.. transform.Children.ToArray().Select(child => new ContentLayoutCell(child))];
    }

    public Transform Transform { get; }
    public LayoutGroup? LayoutGroup { get; }
    public SizeFitter? ContentSizeFitter { get; }
    public List<ContentLayoutCell> ChildCellList { get; }

    internal void SetLayoutEnabled(bool enabled)
    {
        ContentSizeFitter.OrNull()?.Enabled = enabled;
        LayoutGroup.OrNull()?.Enabled = enabled;
    }
}
