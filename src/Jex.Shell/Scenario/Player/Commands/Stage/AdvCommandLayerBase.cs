/*
 * Finds the layer that a row names and lets a subclass act on it. The constructor checks the name
 * against the layer settings and logs a missing one, but the command is still built. DoCommand
 * then looks for the layer on the stage and either calls Apply or logs the same error again. The
 * subclasses fade out the layer's contents or reset its canvas transform.
 */
namespace Vorla;

/// <summary>A command on the whole layer that Arg1 names.</summary>
public abstract class AdvCommandLayerBase : AdvCommandGraphicBase
{
    private readonly string name;

    protected AdvCommandLayerBase(StringGridRow row, AdvSettingDataManager dataManager) : base(row)
    {
        name = ParseCell<string>(AdvColumnName.Arg1);
        if (!dataManager.LayerSetting.Contains(name))
            LogMissingLayer(dataManager);
    }

    public override void DoCommand(AdvEngine engine)
    {
        if (engine.GraphicManager.FindLayer(name) is { } layer)
            Apply(layer, engine);
        else
            LogMissingLayer(engine.DataManager.SettingDataManager);
    }

    /// <summary>
    /// Runs only with a layer that was found, so an override needs no check for a missing one.
    /// </summary>
    protected abstract void Apply(AdvGraphicLayer layer, AdvEngine engine);

    private void LogMissingLayer(AdvSettingDataManager settings)
    {
        var layers = settings.LayerSetting;
        var nearest = NearestNames.Join(NearestNames.Of(name, layers.Dictionary.Keys));
        // The sheet is named only when the settings hold a grid; with several grids the first one
        // is named.
        var advice = layers.GridList.FirstOrDefault()?.Name is { } sheet
            ? $". The nearest layers of {sheet} are {nearest}."
            : $". The nearest layers are {nearest}.";
        LogRowError("Not found " + name + " Please input Layer name" + advice);
    }
}

/// <summary>Fades out everything on a layer.</summary>
public class AdvCommandLayerOff : AdvCommandLayerBase
{
    private readonly float fadeTime;

    public AdvCommandLayerOff(StringGridRow row, AdvSettingDataManager dataManager) : base(row, dataManager) =>
        fadeTime = ParseFadeTime();

    protected override void Apply(AdvGraphicLayer layer, AdvEngine engine) =>
        layer.FadeOutAll(engine.Page.ToSkippedTime(fadeTime));
}

/// <summary>Puts a layer back where it started.</summary>
public class AdvCommandLayerReset(StringGridRow row, AdvSettingDataManager dataManager) : AdvCommandLayerBase(row, dataManager)
{
    protected override void Apply(AdvGraphicLayer layer, AdvEngine engine) => layer.ResetCanvasRectTransform();
}
