namespace Jex.Runtime.Scenes;

/// <summary>The loaded scenes, and searches across them.</summary>
public static class SceneSet
{
    private static readonly List<Scene> Scenes = [];

    public static IReadOnlyList<Scene> Loaded => Scenes;

    /// <summary>The scene that is never unloaded.</summary>
    public static Scene Persistent => Scenes[0];

    /// <summary>The scene that new root objects join.</summary>
    public static Scene Active
    {
        get => field is { IsLoaded: true } ? field : Scenes[^1];
        set;
    }

    /// <summary>Every object of the loaded scenes, active or not.</summary>
    public static int ObjectCount => FindAll<Transform>(includeInactive: true).Count;

    public static Scene Create(string name)
    {
        var scene = new Scene(name);
        Scenes.Add(scene);
        return scene;
    }

    /// <summary>Loads the shipped scene of that name in place of the loaded ones.</summary>
    public static Scene Load(string name) =>
        Load(BuiltInResources.Shipped.Load<Template>(name.EndsWith(".scene") ? name : name + ".scene"));

    /// <summary>Makes the children of a scene file's root the roots of a new scene.</summary>
    /// <param name="additive">Keeps the loaded scenes, and which of them is active.</param>
    public static Scene Load(Template file, bool additive = false)
    {
        var holder = Cloner.Copy(file.Root);
        if (!additive)
        {
            foreach (var loaded in Scenes[1..])
                Unload(loaded);
        }

        var scene = Create(file.Root.Name);
        if (!additive)
            Active = scene;

        // All roots join the scene before the first wakes, so that it can find the others.
        SceneObject[] roots = [.. holder.Transform.ChildList.Select(child => child.SceneObject)];
        foreach (var root in roots)
        {
            root.Transform.SetParent(null);
            root.MoveToScene(scene);
        }
        foreach (var root in roots)
            root.RefreshActive();
        return scene;
    }

    /// <summary>Destroys a scene's objects now.</summary>
    public static void Unload(Scene scene)
    {
        if (!scene.IsLoaded || scene == Persistent)
            return;
        Empty(scene);
        scene.IsLoaded = false;
        Scenes.Remove(scene);
    }

    /// <summary>The first active object of that name; a name with '/' goes on from there as a path.</summary>
    public static SceneObject? Find(string path)
    {
        var parts = path.TrimStart('/').Split('/', 2);
        return FindAll<Transform>()
            .Where(transform => transform.Name == parts[0])
            .Select(transform => parts.Length == 1 ? transform : transform.Find(parts[1]))
            .FirstOrDefault(found => found is not null && found.SceneObject.ActiveSelf)?.SceneObject;
    }

    public static SceneObject? FindWithTag(string tag) =>
        FindAll<Transform>().Find(transform => transform.SceneObject.Tag == tag)?.SceneObject;

    public static T? FindFirst<T>(bool includeInactive = false) where T : class =>
        Roots(includeInactive).Select(root => root.GetComponentInChildren<T>(includeInactive))
            .FirstOrDefault(found => found is not null);

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        foreach (var root in Roots(includeInactive))
            root.GetComponentsInChildren(found, includeInactive);
        return found;
    }

    internal static void Begin()
    {
        Create("Persistent");
        Active = Create("Main");
    }

    internal static void End()
    {
        while (Scenes.FindLast(scene => scene.RootList.Count > 0) is { } scene)
            Empty(scene);
        Scenes.ForEach(scene => scene.IsLoaded = false);
        Scenes.Clear();
    }

    private static IEnumerable<SceneObject> Roots(bool includeInactive) =>
        Scenes.SelectMany(scene => scene.RootList).Where(root => includeInactive || root.ActiveSelf);

    private static void Empty(Scene scene)
    {
        while (scene.RootList is [.., var root])
        {
            root.DestroyNow();
            root.MoveToScene(null);
        }
    }
}
