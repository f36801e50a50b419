namespace Vorla;

/// <summary>Calls a label as a subroutine when its condition holds.</summary>
public class AdvCommandJumpSubroutine(StringGridRow row, AdvSettingDataManager dataManager)
    : AdvCommandSubroutineCall(row, dataManager)
{
    public override void DoCommand(AdvEngine engine)
    {
        if (IsEnabled(engine))
            Reserve(engine, CurrentTread);
    }

    public override bool IsTypePage() => true;

    public override bool IsTypePageEnd() => true;
}
