/*
 * Paints the village's pictures and writes a one-line YAML settings file beside each. Make goes
 * through two local functions: Backdrop paints a file and saves its settings, and Standing wraps
 * it for things with a foot on the ground, moving the origin and working out a matching pivot. The
 * people come last, one PNG for each entry of Doll.All, drawn by DollSheet and without settings
 * from here.
 */
namespace Jex.Art;

/// <summary>The explorable village: its scenery, its markers, and a sheet and a skeleton for each of its people.</summary>
public sealed class VillageArt : IArtwork
{
    public string Name => "village";

    public void Make(Studio studio)
    {
        Backdrop("sky.jpg", 1024, 1920, Outskirts.NightSky, "wrap: Repeat");
        Backdrop("street.jpg", 512, 1024, Outskirts.Street, "wrap: Repeat");
        Backdrop("mountains.png", 2200, 400, Outskirts.Mountains, "pixelsPerUnit: 44");
        Backdrop("forest.png", 2600, 340, Outskirts.Forest, "pixelsPerUnit: 46");
        Backdrop("moon.png", 320, 320, easel => Sky.Moon(easel, 160, 160, 22.5f), "pixelsPerUnit: 46");
        Backdrop("reeds.png", 1024, 160, Outskirts.Reeds, "wrap: Repeat");
        foreach (var seed in new[] { 1, 2, 3 })
            Backdrop($"clouds{seed}.png", 768, 128, easel => Outskirts.Clouds(easel, seed), "pixelsPerUnit: 25");

        Standing("cottage", 480, 440, easel => Houses.Gabled(easel, "#75628c", "#27306a"));
        Standing("lodge", 480, 440, easel => Houses.Gabled(easel, "#566f8e", "#4a2a52"));
        Standing("bakery", 560, 420, Houses.Bakery);
        Standing("inn", 640, 520, Houses.Inn);
        Standing("tower", 300, 670, Houses.Tower);
        Standing("well", 220, 270, StreetFurniture.Well);
        Standing("bench", 220, 130, StreetFurniture.Bench);
        Standing("lamp", 200, 400, StreetFurniture.Lamp);
        Standing("tree", 420, 470, StreetFurniture.Tree);
        Standing("fence", 420, 130, StreetFurniture.Fence);
        Standing("telescope", 200, 220, StreetFurniture.Telescope);
        // Both points handed to Lanterns lie 36 pixels below the top of a 190 pixel picture. The
        // pivot counts from the bottom, so 1 - 36/190 gives 0.81; move the points or change the
        // height and it must be worked out again.
        Backdrop("lanterns.png", 800, 190, easel => Land.Lanterns(easel, new(4, 36), new(796, 36), 62, 9, 14),
            "pivot: [0.5, 0.81]");
        Backdrop("bubble.png", 96, 104, StreetFurniture.Bubble, "pixelsPerUnit: 150");

        foreach (var doll in Doll.All)
            DollSheet.Write(doll, studio.Content($"Village/People/{doll.Name}.png"));

        void Backdrop(string file, int width, int height, Action<Easel> paint, string settings)
        {
            var path = studio.Content("Village/Pictures/" + file);
            Easel.Paint(path, width, height, paint);
            // The settings file keeps the picture's extension, so sky.jpg gets sky.jpg.yaml.
            File.WriteAllText(path + ".yaml", settings + "\n");
        }

        // Painted around the origin, which is where the thing meets the ground.
        void Standing(string name, int width, int height, Action<Easel> paint)
        {
            const float Margin = 20;
            // The pivot must name the same spot as the origin below, 20 pixels above the bottom
            // edge: a cottage 440 high gets 20/440, written 0.045.
            var settings = $"pivot: [0.5, {Margin / height:0.###}]";
            Backdrop(name + ".png", width, height, easel => easel.At(width / 2f, height - Margin, () => paint(easel)), settings);
        }
    }
}
