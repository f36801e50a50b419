namespace Jex.Testing;

/// <summary>
/// A copy of a texture's pixels to ask questions of; coordinates start at the bottom left. Every question notes the picture
/// among those read last (<see cref="PicturesRead"/>), which a test that fails keeps.
/// </summary>
public sealed class Picture
{
    private readonly Texture pixels;

    public Picture(Texture texture)
    {
        pixels = new Texture(texture.Width, texture.Height);
        pixels.SetPixels(texture.GetPixels());
    }

    public int Width => pixels.Width;
    public int Height => pixels.Height;

    /// <summary>The file that the picture was kept in, once it was.</summary>
    public string? KeptAs { get; private set; }

    public Color this[int x, int y]
    {
        get
        {
            PicturesRead.Note(this);
            return At(new Vector2(x, y));
        }
    }

    public Color this[Vector2 point] => this[(int)point.X, (int)point.Y];

    public static Picture Load(string path) => new(PictureCodec.Decode(File.ReadAllBytes(path), path));

    /// <summary>The greatest difference between the two colours in any channel.</summary>
    public static float Distance(Color a, Color b)
    {
        var gap = Vector4.Abs(a.ToVector() - b.ToVector());
        return MathF.Max(MathF.Max(gap.X, gap.Y), MathF.Max(gap.Z, gap.W));
    }

    /// <summary>Fails unless the pixel has about that colour; the message names the file that the picture is kept in.</summary>
    public void Expect(int x, int y, Color expected, float tolerance = 0.02f)
    {
        if (Distance(this[x, y], expected) > tolerance)
        {
            string path = Keep($"{x}-{y}");
            throw new InvalidOperationException(
                $"The pixel at ({x}, {y}) is {this[x, y]}, not {expected}. The picture is {path}");
        }
    }

    /// <summary>
    /// Saves the picture under artifacts/pictures for a look after a failed test, named after the running test and what
    /// it shows, and gives its path.
    /// </summary>
    public string Keep(string what)
    {
        string path = Repository.PathOf($"artifacts/pictures/{PicturesRead.Test}-{what}.png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        Save(path);
        return KeptAs = path;
    }

    /// <summary>How many pixels of an area, or of the whole picture, pass a test.</summary>
    public int Count(Func<Color, bool> test, Rect? area = null)
    {
        PicturesRead.Note(this);
        return Points(area).Count(point => test(At(point)));
    }

    public int CountDifferences(Picture other, Rect? area = null, float tolerance = 0.02f)
    {
        PicturesRead.Note(other);
        PicturesRead.Note(this);
        return Points(area).Count(point => Distance(At(point), other.At(point)) > tolerance);
    }

    public void Save(string path) => File.WriteAllBytes(path, pixels.EncodePng());

#pragma warning disable RS0030 // The picture's own read, which notes nothing: each caller has noted the picture already.
    private Color At(Vector2 point) => pixels.GetPixel((int)point.X, (int)point.Y);
#pragma warning restore RS0030

    private IEnumerable<Vector2> Points(Rect? area)
    {
        var (left, bottom, width, height) = area ?? new Rect(0, 0, Width, Height);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
                yield return new Vector2(left + x, bottom + y);
        }
    }
}
