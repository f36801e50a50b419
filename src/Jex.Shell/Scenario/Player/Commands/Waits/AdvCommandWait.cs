/*
 * DoCommand sets the end time from the engine's clock and the skip-adjusted duration, and Wait
 * holds the thread until the clock reaches it.
 */
namespace Vorla;

/// <summary>Waits for a time.</summary>
public class AdvCommandWait : AdvCommand
{
    private readonly float time;
    private float waitEndTime;

    public AdvCommandWait(StringGridRow row) : base(row) => time = ParseCell<float>(AdvColumnName.Arg6);

    public override void DoCommand(AdvEngine engine) => waitEndTime = engine.Time.Time + engine.Page.ToSkippedTime(time);

    public override bool Wait(AdvEngine engine) => engine.Time.Time < waitEndTime;
}
