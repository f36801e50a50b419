namespace Jex;

/// <summary>One count of the red-dot tree: set directly on a leaf, the sum of the children on a branch.</summary>
public class TrieNode
{
    /// <summary>The direct children by their full path.</summary>
    public readonly Dictionary<string, TrieNode> Children = [];

    /// <summary>The full path.</summary>
    public readonly string Key;

    public Action<int>? OnValueChanged;
    public int Value;

    internal TrieNode? Parent;

    internal TrieNode(string key) => Key = key;

    public void SetValue(int value)
    {
        if (Children.Count > 0)
            EngineLog.Error("枝节点的值无法设置");
        if (value < 0)
            EngineLog.Error("红点值不能小于0");
        ValueChanged(value);
    }

    /// <summary>Stores the value, or a branch's sum, and marks this node and its ancestors for the next notification.</summary>
    public void ValueChanged(int value)
    {
        Value = Children.Count == 0 ? value : Children.Values.Sum(child => child.Value);
        RedDotManager.SetDirty(this);
        Parent?.ValueChanged(0);
    }

    /// <summary>Calls the listeners; one that throws is logged and does not keep the others from running.</summary>
    public void Refresh()
    {
        foreach (var listener in Delegate.EnumerateInvocationList(OnValueChanged))
        {
            try
            {
                listener(Value);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }
    }
}
