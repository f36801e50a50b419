namespace Jex;

/// <summary>Lets the backgrounds drawn from now on show again.</summary>
public class AvgCommandOpenBg(StringGridRow row) : AdvCommand(row)
{
    public override void DoCommand(AdvEngine engine) => engine.TempHideBg = false;
}
