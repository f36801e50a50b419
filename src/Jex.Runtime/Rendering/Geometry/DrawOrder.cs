namespace Jex.Runtime.Rendering;

/// <summary>Places a drawable among the others: by sorting layer, then by sorting order, then from far to near.</summary>
public readonly record struct DrawOrder(string? SortingLayer, int SortingOrder, Vector3 Position = default)
{
    /// <summary>"Background" lies behind and "Foreground" in front of every other name, which all count as the default.</summary>
    public int LayerRank => SortingLayer switch
    {
        "Background" => -1,
        "Foreground" => 1,
        _ => 0,
    };
}
