namespace Jex.Runtime.Scenes;

/// <summary>The names of the layers by which cameras choose what they draw.</summary>
public static class RenderLayers
{
    private static readonly Dictionary<string, int> ByName = new()
    {
        ["Default"] = 0,
        ["UI"] = 5,
        ["Adv"] = 8,
        ["AdvBg"] = 9,
        ["AdvUI"] = 10,
    };

    /// <summary>The layer of a name, or of a number from 0 to 31 written out; null for anything else.</summary>
    public static int? Find(string name) =>
        ByName.TryGetValue(name, out var layer) || (int.TryParse(name, out layer) && layer is >= 0 and < 32) ? layer : null;

    public static string NameOf(int layer) => ByName.FirstOrDefault(entry => entry.Value == layer).Key ?? layer.ToString();
}
