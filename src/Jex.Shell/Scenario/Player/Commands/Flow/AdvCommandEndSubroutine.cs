namespace Vorla;

/// <summary>Returns from the innermost subroutine.</summary>
public class AdvCommandEndSubroutine(StringGridRow row) : AdvCommand(row)
{
    public override void DoCommand(AdvEngine engine) => CurrentTread.JumpManager.EndSubroutine();
}
