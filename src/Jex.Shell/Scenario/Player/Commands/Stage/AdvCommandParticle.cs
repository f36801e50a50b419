/*
 * Looks up a particle graphic when the row is read and draws it when the row runs, under the label
 * exactly as written in Arg1.
 */
namespace Vorla;

/// <summary>Draws a particle effect under its label.</summary>
public class AdvCommandParticle : AdvCommandGraphicBase
{
    private const string DefaultLayerName = "特效中心";

    private readonly string label;
    private readonly string layerName;
    /// <summary>
    /// Built once in the constructor, because the label is not resolved again at run time. Its
    /// graphic is null when the settings lack the label.
    /// </summary>
    private readonly AdvGraphicOperaitonArg graphicOperaitonArg;

    public AdvCommandParticle(StringGridRow row, AdvSettingDataManager dataManager) : base(row)
    {
        label = ParseCell<string>(AdvColumnName.Arg1);
        var graphic = dataManager.ParticleSetting.FindData(label)?.Graphic;
        if (graphic is null)
            LogRowError(label + NotInFileSetting + ParticleRowAdvice(dataManager, label));
        AddLoadGraphic(graphic);
        layerName = ParseLayerName(dataManager) is { Length: > 0 } given ? given : DefaultLayerName;
        graphicOperaitonArg = new AdvGraphicOperaitonArg(this, graphic, 0);
    }

    public override void DoCommand(AdvEngine engine) =>
        Place(engine.GraphicManager.DrawObject(layerName, label, graphicOperaitonArg));
}
