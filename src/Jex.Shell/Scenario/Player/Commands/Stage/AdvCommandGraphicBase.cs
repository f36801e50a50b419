using static Vorla.AdvLayerSettingData;

namespace Vorla;

/// <summary>What the commands that draw on the stage share: table checks, and placing what was drawn.</summary>
public abstract class AdvCommandGraphicBase(StringGridRow row) : AdvCommand(row)
{
    protected const string NotInFileSetting = " is not contained in file setting";

    protected float ParseFadeTime() => ParseCellOptional(AdvColumnName.Arg6, 0.2f);

    /// <summary>The layer that Arg3 names, logged when the Layer sheet has none of that type; empty for an empty cell.</summary>
    protected string ParseLayerName(AdvSettingDataManager settings, AdvLayerSettingData.LayerType? type = null)
    {
        var name = ParseCellOptional(AdvColumnName.Arg3, "");
        var layers = settings.LayerSetting;
        if (name.Length > 0 && !(type is { } wanted ? layers.Contains(name, wanted) : layers.Contains(name)))
            LogRowError(name + " is not contained in layer setting. " + HowToAddLayer(layers, name, type ?? LayerType.Sprite));
        return name;
    }

    /// <summary>Says which sheet and row make the layer, so that the writer need not look it up.</summary>
    private string HowToAddLayer(AdvLayerSetting layers, string name, LayerType type)
    {
        var order = type switch { LayerType.Bg => 0, LayerType.Character => 100, _ => 200 };
        var row = $"{name} | {type} | {order}";
        if (layers.FindData(name) is { RowData: { } other } existing)
            return $"{other.Grid.Name}:{other.DebugIndex + 1} makes it a {existing.Type} layer; a {type} layer is a row {row}.";
        var sheet = layers.List.Select(layer => layer.RowData?.Grid?.Name).FirstOrDefault(grid => grid is not null);
        if (sheet is not null)
            return $"Add the row {row} to {sheet}.";
        var folder = RowData.Grid.Name[..(RowData.Grid.Name.LastIndexOf('/') + 1)];
        return $"Add the sheet {folder}Layer.tsv with the columns LayerName, Type and Order, and the row {row}.";
    }

    /// <summary>The fix that follows " is not contained in file setting" for a label that the Texture sheet lacks.</summary>
    protected string TextureRowAdvice(AdvSettingDataManager settings, string label) =>
        ". " + MissingRowAdvice.For(
            settings.TextureSetting, settings.TextureSetting.Dictionary.Keys, RowData, "Texture", "Label, Type and FileName",
            label);

    /// <summary>The fix that follows " is not contained in file setting" for a label that the Particle sheet lacks.</summary>
    protected string ParticleRowAdvice(AdvSettingDataManager settings, string label) =>
        ". " + MissingRowAdvice.For(
            settings.ParticleSetting, settings.ParticleSetting.Dictionary.Keys, RowData, "Particle", "Label and FileName", label);

    /// <summary>The records of a texture label, registered for loading; none, silently, for an unknown label.</summary>
    protected AdvGraphicInfoList? AddTexture(AdvSettingDataManager settings, string label)
    {
        var graphic = settings.TextureSetting.FindData(label)?.Graphic;
        AddLoadGraphic(graphic);
        return graphic;
    }

    /// <summary>Takes the files of a graphic that was looked up again with the current parameters.</summary>
    protected void TakeFiles(AdvEngine engine) => engine.AssetFileManager.LoadChangeAssets(LoadFileList);

    /// <summary>Gives a drawn object the position and the arguments of this row.</summary>
    protected void Place(AdvGraphicObject? drawn)
    {
        drawn?.SetCommandPostion(this);
        drawn?.TargetObject?.SetCommandArg(this);
    }
}
