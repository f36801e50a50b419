namespace Jex.Runtime.Behaviours;

/// <summary>Calls a function when it starts and then every so many seconds, for as long as its child runs.</summary>
public sealed class ServiceNode(float interval, Action service, BehaviourNode child) : BehaviourNode(child)
{
    private double due;

    private protected override NodeStatus Run(bool starting)
    {
        if (starting || Clock.HasReached(due, unscaled: false))
        {
            due = Clock.PreciseTime + interval;
            service();
        }
        return Children[0].Tick();
    }
}
