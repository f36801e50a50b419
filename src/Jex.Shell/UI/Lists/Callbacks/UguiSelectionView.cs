namespace Jex;

/// <summary>A plain list that holds one real object for each of its items.</summary>
public class UguiSelectionView : Component
{
    public RectTransform Content = null!;
    public SceneObject ItemPrefab = null!;

    private readonly List<SceneObject> items = [];

    /// <summary>The objects of the last <see cref="CreateItems"/>.</summary>
    public List<SceneObject> Items => items;

    public void CreateItems(int itemNum, Action<SceneObject, int>? callbackCreateItem)
    {
        ClearItems();
        for (var i = 0; i < itemNum; i++)
        {
            items.Add(Content.AddChildPrefab(ItemPrefab));
            callbackCreateItem?.Invoke(items[i], i);
        }
    }

    public void ClearItems()
    {
        items.Clear();
        Content.DestroyChildren();
    }

    public void AddItems(List<SceneObject> newItems)
    {
        foreach (var item in newItems)
            Content.AddChild(item);
    }
}
