/*
 * Reads an effect name and a stop type from the row and passes them to the graphic manager; the
 * stop type applies to a single effect and to all of them alike.
 */
namespace Vorla;

/// <summary>Stops one particle effect, or all of them.</summary>
public class AdvCommandParticleOff : AdvCommand
{
    private readonly string name;
    private readonly AdvParticleStopType stopType;

    public AdvCommandParticleOff(StringGridRow row) : base(row)
    {
        name = ParseCellOptional(AdvColumnName.Arg1, "");
        stopType = ParseCellOptional(AdvColumnName.Arg2, AdvParticleStopType.Default);
    }

    public override void DoCommand(AdvEngine engine)
    {
        if (name.Length == 0)
            engine.GraphicManager.FadeOutAllParticle(stopType);
        else
            engine.GraphicManager.FadeOutParticle(name, stopType);
    }
}
