using static Jex.Art.Shapes;

namespace Jex.Art;

/// <summary>How one of the village's small, jointed people looks.</summary>
/// <param name="Face">Lends its face and, unless the doll has a <see cref="Hairdo"/>, its hair.</param>
/// <param name="Hem">The height of the coat's lower edge.</param>
public sealed record Doll(string Name, Figure Face, string Coat, string Front, string Legs, float Hem)
{
    public static Doll[] All { get; } =
    [
        new("Mira", new Mira(), "#26818a", "#f6ecd8", "#2c3466", 76) { Cape = "#4cb8b4", CarriesLantern = true },
        new("Oren", new Oren(), "#57488e", "#8a4050", "#242050", 36) { Cape = "#342a62" },
        new("Suzu", new Suzu(), "#e6e4fa", "#5560b0", "#fff0e6", 40) { HairLength = 0.8f },
        new("Hana", new Mira(), "#c8607c", "#fff6e6", "#54323c", 52) { Hairdo = new("#5c3a34", Circle(320, 66, 52), "#5c3a34") },
        new("Pip", new Suzu(), "#d09a44", "#7c4c38", "#3d5a50", 86) { Hairdo = new("#34305c", Hairdo.Cap, "#b8484c") },
        new("Farmer", new Suzu(), "#5c8458", "#e0d4b4", "#4a3a40", 82) { Hairdo = new("#8a6238", Hairdo.StrawHat, "#e0bc70") },
        new("Miller", new Mira(), "#b8a48c", "#6c4c44", "#3a3450", 84) { Hairdo = new("#3c2c30", Hairdo.Cap, "#4c64b0") },
        new("Weaver", new Mira(), "#4c64b0", "#d8d0ec", "#34305c", 48) { Hairdo = new("#e0b868", Hairdo.Bow, Palette.Rose) },
        new("Granny", new Suzu(), "#7c5c8c", "#e0d4b4", "#3a3450", 46)
            { Hairdo = new("#d0ccdc", Circle(320, 70, 44), "#d0ccdc") },
    ];

    public string? Cape { get; init; }
    public Hairdo? Hairdo { get; init; }
    public bool CarriesLantern { get; init; }

    /// <summary>Shortens hair that would reach the ground on so small a body.</summary>
    public float HairLength { get; init; } = 1;
}

/// <summary>Short hair with something on top of it, in the coordinates of a <see cref="Figure"/>.</summary>
public sealed record Hairdo(string Color, string Hat, string HatColor)
{
    public const string Cap = "M200 160 C190 50 440 40 436 140 L484 160 Q484 176 440 168 Q320 130 200 160 Z";
    public const string StrawHat = "M226 128 C226 30 414 30 414 128 Q480 140 476 170 Q320 140 164 170 Q160 140 226 128 Z";
    public const string Bow = "M250 100 L186 96 L214 160 Z M250 100 L262 38 L312 86 Z";

    private const string Line = "#2a1c2c";

    public void PaintBack(Easel easel) => easel.Inked(
        "M320 76 C220 76 190 150 194 230 C196 280 204 306 230 322 H410 C436 306 444 280 446 230 C450 150 420 76 320 76 Z",
            Color, Line, 3);

    public void PaintFront(Easel easel)
    {
        const string Fringe =
            "M320 76 C232 76 200 140 204 220 Q208 262 226 284 Q226 220 250 176 L258 204 Q290 186 306 156 L312 196 " +
            "Q346 184 362 154 Q376 186 404 200 Q414 240 414 284 Q432 262 436 220 C440 140 408 76 320 76 Z";
        easel.Inked(Fringe, Color, Line, 3);
        easel.Within(Fringe, () => easel.Stroke("M226 156 Q320 98 414 156", Brush.Soft("#ffffff48", 5), 13));
        easel.Inked(Hat, HatColor, Line, 3);
    }
}
