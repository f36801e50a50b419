namespace Vorla;

/// <summary>Lets a page run on, past its last text, to this row.</summary>
public class AdvCommandEndPage(StringGridRow row) : AdvCommand(row)
{
    public override void DoCommand(AdvEngine engine)
    {
    }
}
