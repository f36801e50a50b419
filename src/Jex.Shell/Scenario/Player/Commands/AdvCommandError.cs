namespace Vorla;

/// <summary>Holds the place of a row that names no known command.</summary>
public class AdvCommandError(StringGridRow row) : AdvCommand(row)
{
    public override void DoCommand(AdvEngine engine)
    {
    }
}
