namespace Jex;

/// <summary>The app's tree of notification counts. Listeners hear of a frame's changes once, on the next frame.</summary>
public class RedDotManager : Component
{
    private static TrieTree? tree;
    private static RedDotManager? redDotManager;

    private static TrieTree Tree
    {
        get
        {
            CheckInit();
            return tree!;
        }
    }

    /// <summary>Makes the tree and the persistent object that notifies its listeners, unless they exist.</summary>
    public static void CheckInit()
    {
        if (redDotManager.Exists())
            return;

        var host = new SceneObject("RedDotManager");
        host.KeepAcrossScenes();
        redDotManager = host.AddComponent<RedDotManager>();
        tree = new TrieTree();
    }

    /// <summary>Starts again with an empty tree, dropping every value, listener and pending notification.</summary>
    public static void Reset()
    {
        tree?.ClearTree();
        tree = null;
        if (redDotManager.Exists())
            redDotManager.SceneObject.Destroy();
        redDotManager = null;
        CheckInit();
    }

    /// <summary>Drops the tree of an earlier loop without making a new one; the next use makes it.</summary>
    internal static void Forget() => (tree, redDotManager) = (null, null);

    /// <summary>Registers the callback and calls it at once with the current value.</summary>
    public static void AddListener(string path, Action<int> callback) => Tree.AddListener(path, callback);

    // Not through Tree: badges unregister while the app shuts down, when no object may be made.
    public static void RemoveListener(string path, Action<int> callback) => tree?.RemoveListener(path, callback);

    public static TrieNode? GetNode(string path) => Tree.GetOrAddNode(path);

    public static int GetNodeValue(string path) => GetNode(path)?.Value ?? 0;

    public static void SetNodeValue(string path, int value) => GetNode(path)?.SetValue(value);

    public static void ResetNodeValue(string path) => SetNodeValue(path, 0);

    /// <summary>Sets the direct children to 0.</summary>
    public static void ResetAllChildren(string path)
    {
        if (GetNode(path) is not { } node)
            return;

        foreach (var child in node.Children.Values)
            child.SetValue(0);
    }

    public static void SetDirty(TrieNode node) => Tree.SetDirty(node);

    protected override void OnUpdate()
    {
        if (this == redDotManager)
            tree?.Refresh();
    }
}
