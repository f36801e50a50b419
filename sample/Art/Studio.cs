namespace Jex.Art;

/// <summary>Says where finished work goes. Asking for a path creates its folder.</summary>
public sealed class Studio(string repository)
{
    /// <summary>A path below the files that ship with the app.</summary>
    public string Shipped(string path) => Prepare("src/Jex.Desktop/Shipped", path);

    /// <summary>A path below the sample game's folder.</summary>
    public string Content(string path) => Prepare("sample/Content", path);

    private string Prepare(string folder, string path)
    {
        var full = Path.Combine(repository, folder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        return full;
    }
}
