namespace Vorla;

/// <summary>Where the story waits for a running effect.</summary>
public enum AdvCommandWaitType
{
    /// <summary>Here, together with every <see cref="Add"/> effect started before.</summary>
    ThisAndAdd,

    /// <summary>Before the page ends.</summary>
    PageWait,

    /// <summary>Before the next wait for a tap.</summary>
    InputWait,

    /// <summary>At whichever of the three comes first.</summary>
    Add,

    NoWait,
}

/// <summary>A command that runs for a while and stays on its thread's wait list until it reports completion.</summary>
public abstract class AdvCommandWaitBase(StringGridRow row) : AdvCommand(row)
{
    public AdvCommandWaitType WaitType { get; protected set; }

    public override void DoCommand(AdvEngine engine)
    {
        CurrentTread.WaitManager.StartCommand(this);
        OnStart(engine, CurrentTread);
    }

    public override bool Wait(AdvEngine engine) =>
        WaitType == AdvCommandWaitType.ThisAndAdd && CurrentTread.WaitManager.IsWaitingAdd;

    protected abstract void OnStart(AdvEngine engine, AdvScenarioThread thread);

    /// <summary>Called exactly once for each start, whether the effect ended or failed.</summary>
    protected internal virtual void OnComplete(AdvScenarioThread thread) => thread.WaitManager.CompleteCommand(this);
}
