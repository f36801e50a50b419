namespace Jex.Runtime.Canvas;

/// <summary>A pooled holder of a virtualised list.</summary>
public class ItemHolder : ViewHolder
{
    /// <summary>It has been given an item and not yet been told to show it.</summary>
    internal bool AwaitsBinding { get; set; }

    /// <summary>Makes the root, an active copy of the template, and collects its parts.</summary>
    public void Init(RectTransform template, RectTransform parent, int itemIndex)
    {
        Root = template.SceneObject.Clone(parent).RectTransform;
        Root.SceneObject.SetActive(true);
        ItemIndex = itemIndex;
        CollectViews();
    }
}
