/*
 * Only sets a flag on the scenario player, which reserves the end.
 */
namespace Vorla;

/// <summary>Ends the story.</summary>
public class AdvCommandEndScenario(StringGridRow row) : AdvCommand(row)
{
    public override void DoCommand(AdvEngine engine) => engine.ScenarioPlayer.IsReservedEndScenario = true;
}
