namespace Vorla;

/// <summary>Closes a run of random subroutine calls: draws one candidate and calls it.</summary>
public class AdvCommandJumpSubroutineRandomEnd(StringGridRow row) : AdvCommand(row)
{
    public override void DoCommand(AdvEngine engine)
    {
        if (CurrentTread.JumpManager.GetRandomJumpCommand() is AdvCommandJumpSubroutineRandom picked)
            picked.Reserve(engine, CurrentTread);
    }

    public override bool IsTypePage() => true;

    public override bool IsTypePageEnd() => true;
}
