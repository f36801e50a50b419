namespace Jex.Runtime.Packages;

/// <summary>Holds the asset packages from <see cref="Initialize"/> to <see cref="Destroy"/>.</summary>
public static class PackageManager
{
    /// <summary>The package that loads go to; null until one is chosen, and after <see cref="Destroy"/>.</summary>
    public static AssetPackage? Default
    {
        get => FrameLoop.FindService<Registry>()?.Default;
        set => FrameLoop.Service<Registry>().Default = value;
    }

    /// <summary>Harmless when the manager is already in service.</summary>
    public static void Initialize() => FrameLoop.Service<Registry>().Packages ??= [];

    public static AssetPackage? Find(string name) => FrameLoop.FindService<Registry>()?.Packages?.GetValueOrDefault(name);

    /// <summary>
    /// A local file as messages name it: by the location of the package file that it is, which the game's maker knows,
    /// followed by its path on the device; the path alone for a file of no package.
    /// </summary>
    public static string NameOf(string path) =>
        FrameLoop.FindService<Registry>()?.Packages?.Values.Select(package => package.LocationOf(path))
            .FirstOrDefault(location => location is not null) is { } found
            ? $"{found} ({path})"
            : path;

    public static AssetPackage Create(string name)
    {
        var packages = FrameLoop.Service<Registry>().Packages
            ?? throw new InvalidOperationException("The package manager is not initialised.");
        packages.Add(name, new AssetPackage(name));
        return packages[name];
    }

    /// <summary>Stops every transfer, releases every handle and destroys every asset of the packages.</summary>
    public static void Destroy() => FrameLoop.FindService<Registry>()?.Dispose();

    private sealed class Registry : IDisposable
    {
        public Dictionary<string, AssetPackage>? Packages { get; set; }
        public AssetPackage? Default { get; set; }

        public void Dispose()
        {
            foreach (var package in Packages?.Values.ToArray() ?? [])
                package.Close();
            (Packages, Default) = (null, null);
        }
    }
}
