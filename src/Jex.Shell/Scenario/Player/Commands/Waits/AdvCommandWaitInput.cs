/*
 * Holds its thread until a tap, a skip or the end of a positive time, then stops the voice as a
 * click would and clears the pointer state.
 */
namespace Vorla;

/// <summary>Waits for a tap, or for its time when it has one.</summary>
public class AdvCommandWaitInput : AdvCommand
{
    private readonly float time;
    private float waitEndTime;

    public AdvCommandWaitInput(StringGridRow row) : base(row) => time = ParseCellOptional(AdvColumnName.Arg6, -1f);

    public override void DoCommand(AdvEngine engine)
    {
        if (CurrentTread.IsMainThread)
            engine.Page.IsWaitingInputCommand = true;
        waitEndTime = engine.Time.Time + engine.Page.ToSkippedTime(time);
    }

    public override bool Wait(AdvEngine engine)
    {
        var released = engine.Page.CheckSkip() || engine.UiManager is { IsInputTrig: true };
        // A time of zero or less, such as the default -1, sets no limit. With a time of 2 started
        // at 10 and not shortened, the wait ends at 12.
        if (!released && (time <= 0 || engine.Time.Time < waitEndTime))
            return true;

        engine.Page.StopVoiceOnClick();
        engine.UiManager?.ClearPointerDown();
        // Only the main thread raised this flag in DoCommand, so only it lowers the flag.
        if (CurrentTread.IsMainThread)
            engine.Page.IsWaitingInputCommand = false;
        return false;
    }

    public override bool IsWaitCommand() => time > 0;
}
