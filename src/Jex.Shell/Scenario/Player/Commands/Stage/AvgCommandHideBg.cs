/// <summary>Asks for the backgrounds drawn from now on to be hidden.</summary>
public class AvgCommandHideBg(StringGridRow row) : AdvCommand(row)
{
    public override void DoCommand(AdvEngine engine) => engine.TempHideBg = true;
}
