/*
 * Loading reads the layout, cuts one sprite for each entry from the shared texture, and indexes
 * the sprites by name for Find. Rect, border and pivot come from the entry's cell, while the scale
 * is set once for the whole atlas.
 */
namespace Jex.Runtime.Rendering;

/// <summary>Named sprites cut from one texture, described by an ".atlas" file.</summary>
public sealed class SpriteAtlas(IEnumerable<Sprite> sprites) : Asset, ILoadable<SpriteAtlas>
{
    /// <summary>
    /// Runs the lazy query that Load passes in, once, so that later lookups give the same
    /// instances. Two sprites of one name make it throw.
    /// </summary>
    private readonly Dictionary<string, Sprite> byName = sprites.ToDictionary(sprite => sprite.Name);

    public static string Extension => ".atlas";

    public IReadOnlyCollection<Sprite> Sprites => byName.Values;

    public static SpriteAtlas Load(SourceFile file)
    {
        var layout = file.ReadYaml<Layout>();
        var texture = layout.Texture ?? throw file.Error("the atlas names no texture");
        var sprites = layout.Sprites.Select(entry => new Sprite(texture, entry.Value.Rect)
        {
            Name = entry.Key,
            Border = entry.Value.Border,
            Pivot = entry.Value.Pivot,
            PixelsPerUnit = layout.PixelsPerUnit,
        });
        return new SpriteAtlas(sprites);
    }

    /// <summary>
    /// The match is exact and minds case; an unknown name gives null.
    /// </summary>
    public Sprite? Find(string name) => byName.GetValueOrDefault(name);

    [AuthoredData]
    private sealed class Layout
    {
        public Texture? Texture { get; set; }
        public float PixelsPerUnit { get; set; } = 100;
        public Dictionary<string, Cell> Sprites { get; set; } = [];
    }

    [AuthoredData]
    private sealed class Cell
    {
        public Rect Rect { get; set; }
        public Vector4 Border { get; set; }
        public Vector2 Pivot { get; set; } = new(0.5f);
    }
}
