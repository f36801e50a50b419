namespace Jex.Runtime.Scenes;

/// <summary>A tree of objects read once from a .prefab or .scene file, to be copied any number of times.</summary>
public sealed class Template : Asset, ILoadable<Template>
{
    private Template(SceneObject root)
    {
        Root = root;
        root.PrototypeOf = this;
    }

    public static string Extension => ".prefab";

    /// <summary>The prototype: in no scene and never active. Read it, or clone it, but leave it as it is.</summary>
    public SceneObject Root { get; }

    public static Template Load(SourceFile file) => new(new TemplateBuilder(file).Build());

    /// <summary>A new copy under the parent, or at the root of the active scene.</summary>
    public SceneObject Instantiate(Transform? parent = null) => Root.Clone(parent);

    /// <summary>A new copy, by the component on its root.</summary>
    public T Instantiate<T>(Transform? parent = null) where T : class => Root.GetComponent<T>() is null
        ? throw new InvalidOperationException($"The root of '{SourcePath}' has no {typeof(T).Name}.")
        : Instantiate(parent).GetComponent<T>()!;
}
