/*
 * Tells the running thread's IfManager that the current block is over.
 */
namespace Vorla;

/// <summary>Closes a conditional block.</summary>
public class AdvCommandEndIf(StringGridRow row) : AdvCommand(row)
{
    public override bool IsIfCommand => true;

    public override void DoCommand(AdvEngine engine) => CurrentTread.IfManager.EndIf();
}
