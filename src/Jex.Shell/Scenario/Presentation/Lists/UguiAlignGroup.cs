namespace Vorla;

/// <summary>Lines its children up one after another, each at its own size.</summary>
public abstract class UguiAlignGroup : UguiLayoutControllerBase
{
    /// <summary>The group's rectangle grows and shrinks to hold its children.</summary>
    public bool isAutoResize;

    public float space;

    public override void SetLayoutHorizontal() => Reposition();

    public override void SetLayoutVertical() => Reposition();

    public abstract void Reposition();

    public List<SceneObject> AddChildrenFromPrefab(int count, SceneObject prefab, Action<SceneObject, int>? callback)
    {
        var children = new List<SceneObject>(count);
        for (var i = 0; i < count; i++)
        {
            children.Add(Transform.AddChildPrefab(prefab));
            callback?.Invoke(children[i], i);
        }

        return children;
    }

    public void DestroyAllChildren() => Transform.DestroyChildren();
}
