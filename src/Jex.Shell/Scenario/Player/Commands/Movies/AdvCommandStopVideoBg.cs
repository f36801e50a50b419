namespace Vorla;

/// <summary>Ends the current movie.</summary>
public class AdvCommandStopVideoBg(StringGridRow row) : AdvCommand(row)
{
    public override void DoCommand(AdvEngine engine) => engine.VideoManager.SkipNowMovie();
}
