using SkiaSharp;

namespace Jex.Runtime.Text;

/// <summary>The shape of one character in one face. Its measures are in ems, so they hold at every size.</summary>
public sealed class Glyph
{
    internal Glyph(SKFont face, ushort index, float advance) => (Face, Index, Advance) = (face, index, advance);

    public float Advance { get; }

    /// <summary>No installed font has the character; the glyph is the font's placeholder box.</summary>
    public bool IsMissing => Index == 0;

    internal SKFont Face { get; }

    internal ushort Index { get; }
}
