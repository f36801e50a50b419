namespace VorlaExtensions;

public static partial class VorlaExtensions
{
    public static T? Find<T>(this Transform parent, string name) where T : class => parent.Find(name)?.GetComponent<T>();

    public static Transform? FindDeep(this Transform root, string name, bool includeInactive = false) =>
        root.FindDeepAsComponent<Transform>(name, includeInactive);

    public static T? FindDeepAsComponent<T>(this Transform root, string name, bool includeInactive = false) where T : Component =>
        Array.Find(root.GetComponentsInChildren<T>(includeInactive), component => component.Name == name);

    public static void ChangeLayerDeep(this SceneObject target, int layer)
    {
        target.Layer = layer;
        foreach (var child in target.Transform.Children)
            child.SceneObject.ChangeLayerDeep(layer);
    }

    /// <summary>
    /// Re-parents the child, unrotated and on the parent's layer; by default at the origin with a scale of one.
    /// </summary>
    public static SceneObject AddChild(
        this Transform parent, SceneObject child, Vector3 localPosition = default, Vector3? localScale = null)
    {
        child.Transform.SetParent(parent);
        Settle(child, parent, localPosition, localScale);
        if (child.Transform is RectTransform rect)
            rect.AnchoredPosition = localPosition.XY;
        child.Transform.LocalRotation = Quaternion.Identity;
        return child;
    }

    /// <summary>An active copy of the template under the parent, on the parent's layer.</summary>
    public static SceneObject AddChildPrefab(
        this Transform parent, SceneObject template, Vector3 localPosition = default, Vector3? localScale = null)
    {
        var child = template.Clone(parent);
        Settle(child, parent, localPosition, localScale);
        child.SetActive(true);
        return child;
    }

    /// <inheritdoc cref="AddChildPrefab(Transform, SceneObject, Vector3, Vector3?)"/>
    public static SceneObject AddChildPrefab(
        this Transform parent, Template template, Vector3 localPosition = default, Vector3? localScale = null) =>
        parent.AddChildPrefab(template.Root, localPosition, localScale);

    /// <summary>A copy under the parent of an object or a template; null for any other kind of entity.</summary>
    public static SceneObject? AddChildAnyObject(this Transform parent, Entity source) =>
        ((source as Template)?.Root ?? source as SceneObject)?.Clone(parent);

    public static SceneObject AddChildGameObject(
        this Transform parent, string name, Vector3 localPosition = default, Vector3? localScale = null) =>
        parent.AddChild(new SceneObject(name, parent, rect: parent is RectTransform), localPosition, localScale);

    public static T AddChildGameObjectComponent<T>(
        this Transform parent, string name, Vector3 localPosition = default, Vector3? localScale = null) where T : Component =>
        parent.AddChildGameObject(name, localPosition, localScale).GetOrAddComponent<T>();

    /// <summary>Copies the first object with a <typeparamref name="T"/> until there are at least that many.</summary>
    public static void InitCloneChildren<T>(this Transform parent, int count) where T : Component
    {
        var present = parent.GetComponentsInChildren<T>(includeInactive: true);
        if (present is not [var first, ..])
        {
            EngineLog.Error(typeof(T).Name + " is not under " + parent.Name);
            return;
        }
        for (var i = present.Length; i < count; i++)
            parent.AddChildPrefab(first.SceneObject, first.Transform.LocalPosition, first.Transform.LocalScale);
    }

    /// <summary>Shows and fills that many copies, and hides the rest.</summary>
    public static void InitCloneChildren<T>(this Transform parent, int count, Action<T, int> fill) where T : Component
    {
        parent.InitCloneChildren<T>(count);
        foreach (var (index, item) in parent.GetComponentsInChildren<T>(includeInactive: true).Index())
        {
            item.SceneObject.SetActive(index < count);
            if (index < count)
                fill(item, index);
        }
    }

    /// <summary>Shows and fills one copy for each item, and hides the rest.</summary>
    public static void InitCloneChildren<T, TItem>(this Transform parent, IReadOnlyList<TItem> items, Action<T, TItem> fill)
        where T : Component => parent.InitCloneChildren<T>(items.Count, (component, index) => fill(component, items[index]));

    /// <summary>Leaves the parent childless at once; the children are destroyed at the end of the frame.</summary>
    public static void DestroyChildren(this Transform parent)
    {
        foreach (var child in parent.Children.ToArray())
        {
            child.SceneObject.SetActive(false);
            if (child.IsAlive)
                child.SetParent(null);
            child.SceneObject.Destroy();
        }
    }

    /// <summary>Also works on objects that no frame loop will get round to, such as a template's prototype.</summary>
    public static void DestroyChildrenInEditorOrPlayer(this Transform parent)
    {
        if (parent.SceneObject.Scene is not null)
        {
            parent.DestroyChildren();
            return;
        }
        foreach (var child in parent.Children.ToArray())
            child.SceneObject.DestroyNow();
    }

    private static void Settle(SceneObject child, Transform parent, Vector3 localPosition, Vector3? localScale)
    {
        child.Transform.LocalScale = localScale ?? Vector3.One;
        child.Transform.LocalPosition = localPosition;
        child.ChangeLayerDeep(parent.SceneObject.Layer);
    }
}
