using System.Reflection;

namespace Jex.Runtime.Scenes;

/// <summary>A named node of a scene: a transform and the components that give it looks and behaviour.</summary>
public sealed class SceneObject : SceneEntity
{
    private bool ending;

    /// <summary>Creates an active object under the parent, or at the root of the active scene.</summary>
    /// <param name="rect">Whether it has a rectangle transform.</param>
    public SceneObject(string name, Transform? parent = null, bool rect = false) : this(name, rect) => Place(parent);

    private SceneObject(string name, bool rect)
    {
        Name = name;
        OwnTransform = rect ? new RectTransform() : new Transform();
        OwnTransform.SceneObject = this;
        ComponentArray = [OwnTransform];
    }

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Whether the object is in a scene, and it and every object above it are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>The object's own switch as a property, for clips to key.</summary>
    internal bool Active { get => ActiveSelf; set => SetActive(value); }

    /// <summary>The layer, 0 to 31, that cameras and rays select by.</summary>
    public int Layer
    {
        get;
        set
        {
            field = value;
            if (ActiveInHierarchy)
                Hierarchy.NoteStructureChange();
        }
    }

    public string Tag { get; set; } = "";

    /// <summary>The object's scene; null inside a template's prototype.</summary>
    public Scene? Scene => Transform.Root.SceneObject.RootScene;

    /// <summary>The components, transform first. The span is a snapshot that later changes leave alone.</summary>
    public ReadOnlySpan<Component> Components => ComponentArray;

    internal Component[] ComponentArray { get; private set; }
    internal Transform OwnTransform { get; private set; }
    internal Scene? RootScene { get; private set; }

    /// <summary>The template whose prototype this object is the root of.</summary>
    internal Template? PrototypeOf { get; set; }

    private protected override SceneObject Owner => this;

    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
            return;
        ActiveSelf = active;
        RefreshActive();
    }

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    /// <summary>
    /// Adds a component after those it requires. Adding a <see cref="Scenes.RectTransform"/> replaces the plain transform,
    /// so references to that one must be fetched again.
    /// </summary>
    public Component AddComponent(Type type)
    {
        if (!IsAlive)
            throw new InvalidOperationException($"'{Name}' is destroyed and cannot take a {type.Name}.");
        if (type == typeof(RectTransform))
            return Transform as RectTransform ?? BecomeRect();

        foreach (var requirement in type.GetCustomAttributes<RequiresAttribute>())
        {
            if (GetComponent(requirement.Type) is null)
                AddComponent(requirement.Type);
        }
        var component = Attach(type);
        component.RefreshState();
        return component;
    }

    /// <summary>A deep copy of this object and all below it, with inner references pointing into the copy.</summary>
    public SceneObject Clone(Transform? parent = null)
    {
        var copy = Cloner.Copy(this);
        copy.Place(parent);
        return copy;
    }

    /// <summary>Lets this object's tree outlive the unloading of scenes.</summary>
    public void KeepAcrossScenes() => Transform.Root.SceneObject.MoveToScene(SceneSet.Persistent);

    public override void DestroyNow()
    {
        if (ending)
            return;

        List<SceneObject> tree = [];
        Collect(tree);
        foreach (var item in tree)
            item.ending = item.IsDestroyRequested = true;
        RefreshActive();
        foreach (var item in tree)
        {
            foreach (var component in item.Components)
                component.BeginEnding();
        }
        foreach (var item in tree)
        {
            foreach (var component in item.Components[1..])
                component.FinishEnding();
        }

        // Callbacks may have put further children into the tree.
        foreach (var item in tree)
        {
            while (item.Transform.ChildList.Find(child => !child.SceneObject.ending) is { } latecomer)
                latecomer.SceneObject.DestroyNow();
            item.Transform.FinishEnding();
            item.IsAlive = false;
        }
        Transform.LeaveParent();
        MoveToScene(null);
    }

    /// <summary>An object in no scene, whose components get no callbacks until it is placed.</summary>
    internal static SceneObject CreateDormant(string name, bool rect) => new(name, rect);

    internal Component Attach(Type type)
    {
        var component = (Component)type.Create();
        component.SceneObject = this;
        ComponentArray = [.. ComponentArray, component];
        return component;
    }

    internal void Remove(Component component) => ComponentArray = Array.FindAll(ComponentArray, other => other != component);

    internal void Place(Transform? parent)
    {
        if (parent is not null)
        {
            Transform.SetParent(parent);
            return;
        }
        MoveToScene(SceneSet.Active);
        RefreshActive();
    }

    internal void MoveToScene(Scene? scene)
    {
        RootScene?.RootList.Remove(this);
        RootScene = scene;
        scene?.RootList.Add(this);
    }

    internal void Raise(Callback callback)
    {
        foreach (var component in Components)
            component.Raise(callback);
    }

    internal void RefreshActive()
    {
        if (ActiveInHierarchy == ShouldBeActive)
            return;

        // Every flag is settled before the first callback, which may look at any part of the tree.
        List<SceneObject> changed = [];
        SettleActive(changed);
        Hierarchy.NoteStructureChange();
        foreach (var item in changed)
        {
            foreach (var component in item.Components)
                component.RefreshState();
        }
    }

    private bool ShouldBeActive =>
        ActiveSelf && !ending && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? RootScene is not null);

    private void SettleActive(List<SceneObject> changed)
    {
        if (ActiveInHierarchy == ShouldBeActive)
            return;
        ActiveInHierarchy = !ActiveInHierarchy;
        changed.Add(this);
        foreach (var child in Transform.ChildList)
            child.SceneObject.SettleActive(changed);
    }

    private void Collect(List<SceneObject> tree)
    {
        if (ending)
            return;
        tree.Add(this);
        foreach (var child in Transform.ChildList)
            child.SceneObject.Collect(tree);
    }

    private RectTransform BecomeRect()
    {
        var plain = OwnTransform;
        var rect = new RectTransform { SceneObject = this };
        OwnTransform = rect;
        ComponentArray = [rect, .. ComponentArray[1..]];
        rect.TakeOver(plain);
        return rect;
    }
}
