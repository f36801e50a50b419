namespace Jex.Runtime.Storage;

/// <summary>The file an asset is being read from, and its way to the files it refers to.</summary>
public sealed class SourceFile
{
    private const string BuiltInPrefix = "builtin:";

    internal SourceFile(AssetSource source, string path, string localPath) =>
        (Source, Path, LocalPath) = (source, path, localPath);

    public AssetSource Source { get; }

    /// <summary>The path within the source.</summary>
    public string Path { get; }

    /// <summary>Where the file lies on disk.</summary>
    public string LocalPath { get; }

    internal List<Asset> Dependencies { get; } = [];

    public byte[] ReadBytes() => File.ReadAllBytes(LocalPath);

    public string ReadText() => File.ReadAllText(LocalPath);

    public DocumentNode ReadDocument() => DocumentNode.Parse(ReadText(), Path);

    /// <summary>Reads the file as a map of the type's authored fields; fields that hold assets are loaded too.</summary>
    public T ReadYaml<T>() where T : class =>
        new AuthoredReader(Path, this).Read<T?>(ReadDocument()) ?? throw Error("the file is empty");

    /// <summary>The file named like this one with a suffix added, if there is one.</summary>
    public SourceFile? Sidecar(string suffix = ".yaml") =>
        Source.Locate(Path + suffix) is { } local ? new SourceFile(Source, Path + suffix, local) : null;

    /// <summary>
    /// Loads what a reference names: "./x" and "../x" start at this file's folder, "builtin:x" at the built-in resources,
    /// and anything else at the root of this file's source.
    /// </summary>
    public T Load<T>(string reference) where T : Asset, ILoadable<T> => (T)Load(typeof(T), reference);

    public Asset Load(Type type, string reference)
    {
        var asset = reference.StartsWith(BuiltInPrefix)
            ? BuiltInResources.Source.Load(type, reference[BuiltInPrefix.Length..])
            : Source.Load(type, reference.StartsWith("./") || reference.StartsWith("../") ? Beside(reference) : reference);
        Dependencies.Add(asset);
        return asset;
    }

    public AssetException Error(string message) => new(Path, message);

    private string Beside(string reference)
    {
        var segments = Path.Split('/')[..^1].ToList();
        foreach (var segment in reference.Split('/').Where(segment => segment != "."))
        {
            if (segment == ".." && segments.Count > 0)
                segments.RemoveAt(segments.Count - 1);
            else
                segments.Add(segment);
        }
        return string.Join('/', segments);
    }
}
