namespace Vorla;

/// <summary>An open subroutine call and the place its return goes to.</summary>
public class SubRoutineInfo
{
    public SubRoutineInfo(AdvEngine engine, string returnLabel, string calledLabel, int calledSubroutineCommandIndex)
    {
        JumpLabel = returnLabel;
        CalledLabel = calledLabel;
        CalledSubroutineCommandIndex = calledSubroutineCommandIndex;
        InitReturnInfo(engine);
    }

    /// <summary>Empty when nothing follows the call, so that the return ends the thread.</summary>
    public string ReturnLabel { get; set; } = "";

    public int ReturnPageNo { get; set; }

    /// <summary>None for the start of the page.</summary>
    public AdvCommand? ReturnCommand { get; set; }

    /// <summary>The return label written on the calling row, if any.</summary>
    public string JumpLabel { get; }

    public string CalledLabel { get; }

    public int CalledSubroutineCommandIndex { get; }

    /// <summary>The innermost conditional block around the call, in which the return goes on.</summary>
    internal AdvIfData? OpenBlock { get; init; }

    private void InitReturnInfo(AdvEngine engine)
    {
        if (string.IsNullOrEmpty(JumpLabel))
            engine.DataManager.SetSubroutineRetunInfo(CalledLabel, CalledSubroutineCommandIndex, this);
        else
            ReturnLabel = JumpLabel;
    }
}
