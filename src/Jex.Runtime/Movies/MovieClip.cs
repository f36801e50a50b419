namespace Jex.Runtime.Movies;

/// <summary>A movie file as an asset: where it lies and how large its picture is.</summary>
public sealed class MovieClip(string filePath, int width, int height) : Asset, ILoadable<MovieClip>
{
    public string FilePath { get; } = filePath;
    public int Width { get; } = width;
    public int Height { get; } = height;

    public static MovieClip Load(SourceFile file)
    {
        var info = MovieDecoder.ReadHeader(file.LocalPath);
        return new MovieClip(Path.GetFullPath(file.LocalPath), info.Width, info.Height)
        {
            Name = Path.GetFileNameWithoutExtension(file.Path),
        };
    }
}
