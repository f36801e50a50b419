/*
 * Keeps what a thread is to do next once its current commands break off. A label, a subroutine
 * call or a return is reserved here, and IsReserved tells the thread that a jump is due.
 * ClearOnJump empties the reservation and the random candidates, while the call stack lives on
 * until its calls end or Clear runs.
 */
namespace Vorla;

/// <summary>A thread's reserved jump, its open subroutine calls and the candidates of a random jump.</summary>
public class AdvJumpManager
{
    private readonly List<RandomInfo> randomInfoList = [];

    public string Label { get; private set; } = "";

    public SubRoutineInfo? SubRoutineReturnInfo { get; private set; }

    public Stack<SubRoutineInfo> SubRoutineCallStack { get; } = new();

    public bool IsReserved => !string.IsNullOrEmpty(Label) || SubRoutineReturnInfo != null;

    public void RegistoreLabel(string label) => Label = label;

    public void RegistoreSubroutine(string label, SubRoutineInfo info)
    {
        Label = label;
        SubRoutineCallStack.Push(info);
    }

    public void EndSubroutine()
    {
        // The popped entry becomes a reserved return, which IsReserved reports even with no label;
        // an empty stack reserves nothing.
        if (SubRoutineCallStack.TryPop(out var info))
            SubRoutineReturnInfo = info;
        else
            EngineLog.Error("Failed to terminate the subroutine.Please call the subroutine with 'JumpSubRoutine'.");
    }

    public void AddRandom(AdvCommand command, float rate) => randomInfoList.Add(new(command, rate));

    /// <summary>Draws one candidate by weight; none when the weights add up to nothing.</summary>
    public AdvCommand? GetRandomJumpCommand()
    {
        var sum = randomInfoList.Sum(info => info.Rate);
        if (sum <= 0)
            return null;
        // With weights 1 and 3 the draw lies between 0 and 4: 2.5 leaves 1.5 after the first and
        // -1.5 after the second, which is picked.
        var remaining = Dice.Range(0f, sum);
        foreach (var (command, rate) in randomInfoList)
        {
            remaining -= rate;
            // The rate check keeps a zero-weight candidate from winning on a draw of exactly 0.
            if (remaining <= 0 && rate > 0)
                return command;
        }
        return null;
    }

    public void ClearOnJump()
    {
        Label = "";
        SubRoutineReturnInfo = null;
        randomInfoList.Clear();
    }

    public void Clear()
    {
        ClearOnJump();
        SubRoutineCallStack.Clear();
    }

    private readonly record struct RandomInfo(AdvCommand Command, float Rate);
}
