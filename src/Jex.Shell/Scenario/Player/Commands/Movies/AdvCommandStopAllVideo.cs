/// <summary>Clears the movie manager, which ends the current movie.</summary>
public class AdvCommandStopAllVideo(StringGridRow row) : AdvCommand(row)
{
    public override void DoCommand(AdvEngine engine) => engine.VideoManager.Clear();
}
