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
            LogRowError(name + " is not contained in layer setting");
        return name;
    }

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
