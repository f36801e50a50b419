namespace Vorla;

/// <summary>Accepted in sheets; nothing vibrates.</summary>
public sealed class AdvCommandVibrate(StringGridRow row) : AdvCommand(row)
{
    public override void DoCommand(AdvEngine engine)
    {
    }
}
