namespace Vorla;

/// <summary>Ends the thread that reaches it.</summary>
public class AdvCommandEndThread(StringGridRow row) : AdvCommand(row)
{
    public override void DoCommand(AdvEngine engine) => CurrentTread.IsPlaying = false;
}
