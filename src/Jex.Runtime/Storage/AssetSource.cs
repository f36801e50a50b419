using System.Reflection;

namespace Jex.Runtime.Storage;

/// <summary>A set of files by path, and the assets read from them; each is read once. Loading is safe from any thread.</summary>
public abstract class AssetSource : IDisposable
{
    private static readonly MethodInfo TypedLoad = typeof(AssetSource).GetMethod(nameof(Load), 1, [typeof(string)])!;

    private readonly Dictionary<(Type, string), Asset> cache = [];
    private readonly HashSet<(Type, string)> loading = [];

    public int LoadedCount => cache.Count;

    /// <summary>Where the file of that path lies on disk; null when the source has none.</summary>
    public abstract string? Locate(string path);

    /// <summary>Null when there is no such file.</summary>
    /// <exception cref="AssetException">The file is damaged.</exception>
    public T? Find<T>(string path) where T : Asset, ILoadable<T>
    {
        lock (cache)
        {
            if (cache.GetValueOrDefault((typeof(T), path)) is T { IsAlive: true } cached)
                return cached;
            if (Locate(path) is { } local)
                return Read<T>(new SourceFile(this, path, local));
            return path.EndsWith(T.Extension) ? null : Find<T>(path + T.Extension);
        }
    }

    /// <exception cref="AssetException">The file is missing or damaged.</exception>
    public T Load<T>(string path) where T : Asset, ILoadable<T> =>
        Find<T>(path) ?? throw new AssetException(path, "no such file");

    public Asset Load(Type type, string path) => type.Implements(typeof(ILoadable<>))
        ? (Asset)TypedLoad.MakeGenericMethod(type).Invoke(this, BindingFlags.DoNotWrapExceptions, null, [path], null)!
        : throw new AssetException(path, $"a {type.Name} cannot be read from a file");

    /// <summary>Destroys the assets that neither the given ones nor any object of the loaded scenes refer to.</summary>
    public void UnloadUnused(IEnumerable<Asset> held)
    {
        lock (cache)
        {
            var used = AssetUsage.Collect(held);
            foreach (var (key, asset) in cache.Where(entry => !used.Contains(entry.Value)).ToList())
            {
                cache.Remove(key);
                asset.Destroy();
            }
        }
    }

    /// <summary>Destroys every asset read from this source.</summary>
    public void Dispose()
    {
        lock (cache)
        {
            foreach (var asset in cache.Values)
                asset.Destroy();
            cache.Clear();
        }

        GC.SuppressFinalize(this);
    }

    private T Read<T>(SourceFile file) where T : Asset, ILoadable<T>
    {
        var key = (typeof(T), file.Path);
        if (!loading.Add(key))
            throw file.Error("the file refers to itself");
        try
        {
            var asset = T.Load(file);
            (asset.SourcePath, asset.Dependencies) = (file.Path, file.Dependencies);
            if (asset.Name.Length == 0)
                asset.Name = Path.GetFileNameWithoutExtension(file.Path);
            cache[key] = asset;
            return asset;
        }
        catch (Exception error) when (error is not AssetException)
        {
            throw new AssetException(file.Path, error.Message, 0, error);
        }
        finally
        {
            loading.Remove(key);
        }
    }
}
