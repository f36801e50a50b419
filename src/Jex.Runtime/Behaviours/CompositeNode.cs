namespace Jex.Runtime.Behaviours;

/// <summary>Runs its children in order for as long as each ends in the same way.</summary>
public abstract class CompositeNode(NodeStatus goesOnAfter, BehaviourNode[] children) : BehaviourNode(children)
{
    private int current;

    private protected override NodeStatus Run(bool starting)
    {
        if (starting)
            current = 0;
        for (var earlier = 0; earlier < current; earlier++)
        {
            if (!Children[earlier].Interrupts)
                continue;
            Children[current].Cancel();
            current = earlier;
        }

        for (; current < Children.Count; current++)
        {
            if (Children[current].Tick() is var status && status != goesOnAfter)
                return status;
        }
        return goesOnAfter;
    }
}

/// <summary>Runs its children in order until one succeeds.</summary>
public sealed class SelectorNode(params BehaviourNode[] children) : CompositeNode(NodeStatus.Failure, children);

/// <summary>Runs its children in order until one fails.</summary>
public sealed class SequenceNode(params BehaviourNode[] children) : CompositeNode(NodeStatus.Success, children);
