namespace Vorla;

/// <summary>Waits until the game logic sets the custom input trigger.</summary>
public class AdvCommandWaitCustom(StringGridRow row) : AdvCommand(row)
{
    public override void DoCommand(AdvEngine engine)
    {
    }

    public override bool Wait(AdvEngine engine) => engine.UiManager is { IsInputTrigCustom: false };

    public override bool IsWaitCommand() => true;
}
