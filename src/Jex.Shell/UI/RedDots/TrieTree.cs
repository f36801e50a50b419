namespace Jex;

/// <summary>The red-dot counts by path, with the nodes whose listeners are due a notification.</summary>
public class TrieTree
{
    private const char Separator = '/';

    /// <summary>Every node but the root, by full path.</summary>
    public readonly Dictionary<string, TrieNode> AllNodes = new(20);

    private readonly TrieNode root = new("Root");

    // By node and not by key, because a top-level path may be named like the root.
    private readonly HashSet<TrieNode> marked = new(20);
    private readonly List<TrieNode> tempDirtyNodes = new(20);

    /// <summary>The node of the path, made with its ancestors when new; none for a path whose last segment is blank.</summary>
    public TrieNode? GetOrAddNode(string key)
    {
        if (AllNodes.TryGetValue(key, out var known))
            return known;

        if (key.AsSpan(key.LastIndexOf(Separator) + 1).IsWhiteSpace())
        {
            EngineLog.Error(key + " 最后一个分隔符之后没有内容");
            return null;
        }

        var nodesByPrefix = AllNodes.GetAlternateLookup<ReadOnlySpan<char>>();
        var node = root;
        foreach (var segment in key.AsSpan().Split(Separator))
        {
            var prefix = key.AsSpan(..segment.End);
            node = nodesByPrefix.TryGetValue(prefix, out var child) ? child : AddChild(node, prefix.ToString());
        }

        return node;
    }

    /// <summary>Registers the callback and calls it at once with the current value.</summary>
    public void AddListener(string key, Action<int> callback)
    {
        if (GetOrAddNode(key) is not { } node)
            return;

        node.OnValueChanged += callback;
        callback(node.Value);
    }

    public void RemoveListener(string key, Action<int> callback) => GetOrAddNode(key)?.OnValueChanged -= callback;

    public void SetDirty(TrieNode node)
    {
        if (marked.Add(node))
            tempDirtyNodes.Add(node);
    }

    /// <summary>Notifies each marked node once; what the listeners mark waits for the next pass.</summary>
    public void Refresh()
    {
        if (tempDirtyNodes.Count == 0)
            return;

        TrieNode[] dirtyNodes = [.. tempDirtyNodes];
        tempDirtyNodes.Clear();
        marked.Clear();
        foreach (var node in dirtyNodes)
            node.Refresh();
    }

    /// <summary>Takes the node and everything below it out of the tree; the path is made afresh when used again.</summary>
    public void RemoveNode(string key)
    {
        if (!AllNodes.TryGetValue(key, out var node))
            return;

        Forget(node);
        var parent = node.Parent;
        node.Parent = null;
        parent?.Children.Remove(key);
        parent?.ValueChanged(0);
    }

    public void ClearTree()
    {
        foreach (var node in AllNodes.Values)
        {
            node.OnValueChanged = null;
            node.Children.Clear();
            node.Parent = null;
        }

        AllNodes.Clear();
        root.Children.Clear();
    }

    private void Forget(TrieNode node)
    {
        AllNodes.Remove(node.Key);
        foreach (var child in node.Children.Values)
            Forget(child);
    }

    private TrieNode AddChild(TrieNode parent, string key) =>
        AllNodes[key] = parent.Children[key] = new TrieNode(key) { Parent = parent };
}
