namespace Vorla;

/// <summary>Closes a run of random jumps: draws one candidate and jumps to it.</summary>
public class AdvCommandJumpRandomEnd(StringGridRow row) : AdvCommand(row)
{
    public override void DoCommand(AdvEngine engine)
    {
        if (CurrentTread.JumpManager.GetRandomJumpCommand() is AdvCommandJumpRandom picked)
            picked.Reserve(CurrentTread.JumpManager);
    }
}
