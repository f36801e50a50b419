using static Vorla.AdvLayerSettingData;

namespace Vorla;

/// <summary>The Layer sheet, with the four default layers that every stage has.</summary>
public class AdvLayerSetting : AdvSettingDataDictinoayBase<AdvLayerSettingData>
{
    public bool Contains(string name) => FindData(name) is not null;

    /// <summary>Whether the layer exists for that type; a dummy row stands for a layer of any type placed in the scene.</summary>
    public bool Contains(string name, LayerType type) =>
        FindData(name) is { } layer && (layer.Type == type || layer.Type == LayerType.Dummy);

    public AdvLayerSettingData? FindDefaultLayer(LayerType type) => List.Find(layer => layer.Type == type && layer.IsDefault);

    public override void ParseGrid(StringGrid grid)
    {
        base.ParseGrid(grid);
        AddDefaultLayers();
    }

    internal void AddDefaultLayers()
    {
        AddDefaultLayer(LayerType.Bg, 0);
        AddDefaultLayer(LayerType.CriMovies, 0);
        AddDefaultLayer(LayerType.Character, 100);
        AddDefaultLayer(LayerType.Sprite, 200);
    }

    private void AddDefaultLayer(LayerType type, int order)
    {
        var layer = List.Find(layer => layer.Type == type);
        if (layer is null)
        {
            layer = new AdvLayerSettingData();
            layer.InitDefault($"{type} Default", type, order);
            List.Add(layer);
            Dictionary.TryAdd(layer.Key, layer);
        }
        layer.IsDefault = true;
    }
}
