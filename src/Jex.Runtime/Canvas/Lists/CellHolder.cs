namespace Jex.Runtime.Canvas;

/// <summary>One cell of a grid. Its root only keeps its place; all that shows is below <see cref="Views"/>.</summary>
public class CellHolder : ItemHolder
{
    /// <summary>The root's child "Views", or else its first child. It is inactive while the cell has no item.</summary>
    public RectTransform Views { get; private set; } = null!;

    /// <summary>Says how much of the group the cell takes.</summary>
    public LayoutElement LayoutElement { get; private set; } = null!;

    /// <summary>The preferred size that the cell has while it is empty.</summary>
    internal Vector2 EmptySize { get; set; }

    public override void CollectViews()
    {
        Views = (Root.Find("Views") ?? (Root.ChildCount > 0 ? Root.GetChild(0) : Root)).RectTransform;
        LayoutElement = Root.GetOrAddComponent<LayoutElement>();
    }

    internal void Empty()
    {
        ItemIndex = -1;
        Views.SceneObject.SetActive(false);
        (LayoutElement.PreferredWidth, LayoutElement.PreferredHeight) = (EmptySize.X, EmptySize.Y);
    }
}
