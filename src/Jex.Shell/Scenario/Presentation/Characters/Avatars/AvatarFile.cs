/*
 * Turns the authored form of an avatar into AvatarData: ToData checks the size and maps the
 * categories, and ToSprite makes a Sprite from each named part. A part without a picture takes the
 * avatar's, one without a region takes the whole texture, and a category without a tag uses its
 * name.
 */
namespace Vorla;

/// <summary>The YAML form of an avatar, as docs/characters.md describes it.</summary>
[AuthoredData]
internal sealed class AvatarFile
{
    public Texture? Picture { get; set; }
    public Vector2 Size { get; set; }
    public string OptionTag { get; set; } = "option";
    public List<CategoryEntry> Categories { get; set; } = [];

    public AvatarData ToData() => new()
    {
        Size = Size is { X: > 0, Y: > 0 } ? Size : throw new FormatException("the avatar has no size"),
        OptionTag = OptionTag,
        Categories = Categories.ConvertAll(category => new AvatarData.Category
        {
            Name = category.Name,
            SortOrder = category.SortOrder,
            Tag = category.Tag ?? category.Name,
            Sprites = [.. category.Sprites.Select(part => ToSprite(part.Key, part.Value))],
        }),
    };

    private Sprite ToSprite(string name, PartEntry part)
    {
        var texture = part.Picture ?? Picture ?? throw new FormatException($"part \"{name}\" has no picture");
        var region = part.Region ?? new Rect(Vector2.Zero, texture.Size);
        // Flips Y against the texture's height: with a height of 100, a region at Y 10 that is 20
        // high moves to Y 70.
        return new Sprite(texture, region with { Y = texture.Height - region.YMax })
        {
            // Puts the part's centre At pixels from the pivot: an X of 50 on a width of 200 gives
            // 0.25.
            Name = name,
            Pivot = new Vector2(0.5f) - part.At / region.Size,
        };
    }

    [AuthoredData]
    internal sealed class CategoryEntry
    {
        public string Name { get; set; } = "";
        public int SortOrder { get; set; }
        public string? Tag { get; set; }
        public Dictionary<string, PartEntry> Sprites { get; set; } = [];
    }

    [AuthoredData]
    internal sealed class PartEntry
    {
        public Texture? Picture { get; set; }
        public Rect? Region { get; set; }
        public Vector2 At { get; set; }
    }
}
