namespace Jex.Runtime.Storage;

/// <summary>The assets that ship with the app.</summary>
public static class BuiltInResources
{
    /// <summary>The "Resources" folder of the shipped files.</summary>
    public static AssetSource Source { get; private set; } = null!;

    /// <summary>The whole shipped folder, for scenes and shaders.</summary>
    public static AssetSource Shipped { get; private set; } = null!;

    /// <exception cref="AssetException">The resource is missing or damaged.</exception>
    public static T Load<T>(string name) where T : Asset, ILoadable<T> => Source.Load<T>(name);

    /// <summary>
    /// Frees the resources that no object refers to. Templates loaded from elsewhere must be gone, or given here.
    /// </summary>
    public static void UnloadUnused(params IEnumerable<Asset> held) => Source.UnloadUnused(held);

    internal static void Begin(string shippedPath)
    {
        Shipped = new FolderSource(shippedPath);
        Source = new FolderSource(Path.Combine(shippedPath, "Resources"));
    }

    internal static void End()
    {
        Source.Dispose();
        Shipped.Dispose();
    }
}
