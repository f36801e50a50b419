/*
 * Holds its thread while the sub-thread of a label plays. Skipping cancels that sub-thread on any
 * row, a tap only where Arg2 is true.
 */
namespace Vorla;

/// <summary>Waits for a sub-thread; skipping, or a tap when the row allows it, cancels the sub-thread instead.</summary>
public class AdvCommandWaitThread : AdvCommand
{
    private readonly string label;
    private readonly bool cancelInput;

    public AdvCommandWaitThread(StringGridRow row) : base(row)
    {
        label = ParseScenarioLabel(AdvColumnName.Arg1);
        cancelInput = ParseCellOptional(AdvColumnName.Arg2, false);
    }

    public override void DoCommand(AdvEngine engine)
    {
        if (cancelInput)
            engine.Page.IsWaitingInputCommand = true;
    }

    public override bool Wait(AdvEngine engine)
    {
        if ((cancelInput && engine.UiManager is { IsInputTrig: true }) || engine.Page.CheckSkip())
            CurrentTread.CancelSubThread(label);
        else if (CurrentTread.IsPlayingSubThread(label))
            return true;

        // Reached both after a cancel and when the sub-thread ended by itself, so the flag raised
        // in DoCommand does not outlast the wait.
        if (cancelInput)
            engine.Page.IsWaitingInputCommand = false;
        return false;
    }

    public override bool IsWaitCommand() => true;
}
