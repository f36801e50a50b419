namespace Jex.Runtime.Text;

/// <summary>A font whose characters are drawn on one picture, at one size and in one style; a ".font" file.</summary>
public sealed class BitmapFont : Asset, ILoadable<BitmapFont>
{
    [Authored] private Dictionary<string, BitmapGlyph> glyphs = [];

    public static string Extension => ".font";

    public Texture Texture { get; set; } = null!;

    public static BitmapFont Load(SourceFile file) =>
        file.ReadYaml<BitmapFont>() is { Texture: not null } font ? font : throw file.Error("the font has no texture");

    public BitmapGlyph? Find(char character) => glyphs.GetValueOrDefault(character.ToString());
}

/// <summary>One character of a <see cref="BitmapFont"/>, measured in the pixels of its picture.</summary>
[AuthoredData]
public sealed class BitmapGlyph
{
    /// <summary>The part of the picture, from its bottom left.</summary>
    public Rect Rect { get; set; }

    /// <summary>From the pen on the baseline to the bottom left of that part.</summary>
    public Vector2 Offset { get; set; }

    public float Advance { get; set; }
}
