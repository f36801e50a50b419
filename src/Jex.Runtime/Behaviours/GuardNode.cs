namespace Jex.Runtime.Behaviours;

/// <summary>What a condition does when its answer changes after it was asked.</summary>
public enum StopRule
{
    None,

    /// <summary>
    /// Turning false cancels its child; turning true cancels the later sibling that runs, and starts again here.
    /// </summary>
    ImmediateRestart,
}

/// <summary>Runs its child only while a condition holds, and fails otherwise.</summary>
public abstract class GuardNode(StopRule rule, BehaviourNode child) : BehaviourNode(child)
{
    private bool refused;

    internal override bool Interrupts => rule == StopRule.ImmediateRestart && refused && IsMet;

    private protected abstract bool IsMet { get; }

    private protected override NodeStatus Run(bool starting)
    {
        refused = (starting || rule == StopRule.ImmediateRestart) && !IsMet;
        if (!refused)
            return Children[0].Tick();
        Children[0].Cancel();
        return NodeStatus.Failure;
    }
}

/// <summary>A guard that asks a function.</summary>
public sealed class ConditionNode(Func<bool> condition, StopRule rule, BehaviourNode child) : GuardNode(rule, child)
{
    private protected override bool IsMet => condition();
}
