using System.Collections.Concurrent;

namespace Jex.Runtime.Rendering;

/// <summary>A GLSL file of one or more passes, compiled when it is first drawn with.</summary>
public sealed class Shader : Asset, ILoadable<Shader>
{
    private static readonly ConcurrentDictionary<string, int> PropertyIds = [];
    private static readonly ConcurrentDictionary<string, Shader> Found = [];
    private static int lastPropertyId;

    public Shader(string name, string text, string file)
    {
        Name = name;
        FilePath = file;
        Source = new ShaderSource(text, file);
    }

    internal string FilePath { get; }
    internal ShaderSource Source { get; }

    public static string Extension => ".glsl";

    /// <summary>The number that stands for a property's name; use it where a value is set every frame.</summary>
    public static int PropertyId(string name) =>
        PropertyIds.GetOrAdd(name, _ => System.Threading.Interlocked.Increment(ref lastPropertyId));

    /// <summary>Finds one of the runtime's own shaders or a shipped one; logs an error and gives null when it cannot.</summary>
    public static Shader? Find(string name)
    {
        string path = Path.Combine(App.ShippedPath, "Shaders", name + ".glsl");
        if (Found.TryGetValue(path, out var shader) && shader.IsAlive)
            return shader;

        try
        {
            return Found[path] = ReadEmbedded(name + ".glsl") is { } text
                ? new Shader(name, text, name + ".glsl")
                : new Shader(name, File.ReadAllText(path), path);
        }
        catch (Exception error) when (error is IOException or AssetException or UnauthorizedAccessException)
        {
            EngineLog.Error($"Shader \"{name}\" cannot be loaded from {path}: {error.Message}");
            return null;
        }
    }

    public static Shader Load(SourceFile file) => new(Path.GetFileNameWithoutExtension(file.Path), file.ReadText(), file.Path);

    internal static string? ReadEmbedded(string fileName)
    {
        using var stream = typeof(Shader).Assembly.GetManifestResourceStream(fileName);
        return stream is null ? null : new StreamReader(stream).ReadToEnd();
    }
}
