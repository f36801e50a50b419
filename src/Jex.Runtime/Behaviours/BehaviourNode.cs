namespace Jex.Runtime.Behaviours;

public enum NodeStatus { Success, Failure, Running }

/// <summary>
/// A step of a <see cref="BehaviourTree"/>. It runs from its first tick until it succeeds, fails or is cancelled.
/// </summary>
public abstract class BehaviourNode(params BehaviourNode[] children)
{
    public string Label { get; init; } = "";

    public bool IsRunning { get; private set; }

    public IReadOnlyList<BehaviourNode> Children => children;

    /// <summary>Whether the node, having been passed over, now wants to run in place of a later sibling.</summary>
    internal virtual bool Interrupts => false;

    internal virtual void Attach(Blackboard blackboard)
    {
        foreach (var child in children)
            child.Attach(blackboard);
    }

    internal NodeStatus Tick()
    {
        var starting = !IsRunning;
        IsRunning = true;
        var status = Run(starting);
        IsRunning = status == NodeStatus.Running;
        return status;
    }

    internal void Cancel()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        foreach (var child in children)
            child.Cancel();
        OnCancel();
    }

    private protected abstract NodeStatus Run(bool starting);

    private protected virtual void OnCancel() { }
}
