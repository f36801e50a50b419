namespace Vorla;

/// <summary>Starts the last branch of a conditional block.</summary>
public class AdvCommandElse(StringGridRow row) : AdvCommand(row)
{
    public override bool IsIfCommand => true;

    public override void DoCommand(AdvEngine engine) => CurrentTread.IfManager.Else();
}
