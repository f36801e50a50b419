namespace Vorla;

/// <summary>Pauses the story until the game logic resumes it.</summary>
public class AdvCommandPauseScenario(StringGridRow row) : AdvCommand(row)
{
    public override void DoCommand(AdvEngine engine) => engine.ScenarioPlayer.Pause();

    public override bool Wait(AdvEngine engine) => engine.ScenarioPlayer.IsPausing;

    public override bool IsTypePage() => true;

    public override bool IsTypePageEnd() => true;

    public override bool IsWaitCommand() => true;
}
