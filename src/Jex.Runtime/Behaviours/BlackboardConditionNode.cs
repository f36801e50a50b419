using System.Globalization;

namespace Jex.Runtime.Behaviours;

public enum EntryTest { IsEqual, IsSmaller }

/// <summary>A guard that observes a blackboard entry and compares it with a value. An entry that is not set fails.</summary>
public sealed class BlackboardConditionNode(string key, EntryTest test, object value, StopRule rule, BehaviourNode child)
    : GuardNode(rule, child)
{
    private bool isMet;

    private protected override bool IsMet => isMet;

    internal override void Attach(Blackboard blackboard)
    {
        base.Attach(blackboard);
        blackboard.AddObserver(key, () => isMet = blackboard[key] is { } entry && Passes(entry));
    }

    private static double Number(object boxed) => Convert.ToDouble(boxed, CultureInfo.InvariantCulture);

    private bool Passes(object entry) => test == EntryTest.IsEqual ? entry.Equals(value) : Number(entry) < Number(value);
}
