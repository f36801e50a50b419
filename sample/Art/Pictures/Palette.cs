namespace Jex.Art;

/// <summary>The game's colours: a night sky over a valley.</summary>
public static class Palette
{
    public const string Ink = "#0b1026";
    public const string Panel = "#161d3f";
    public const string Gold = "#f0cf86";
    public const string Starlight = "#f4f1e8";
    public const string Muted = "#a9b2d6";
    public const string Teal = "#6fd3d0";
    public const string Rose = "#e8899e";
    public const string Lamplight = "#ffc46b";
    public const string White = "#ffffff";
}
