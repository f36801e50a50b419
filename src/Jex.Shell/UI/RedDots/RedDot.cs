namespace Jex;

/// <summary>A notification badge: its object is active while the count under its path is above 0.</summary>
public class RedDot : Component
{
    public string? Path;
    public bool ShowText;

    /// <summary>The largest count that is written as a plain number.</summary>
    public int NumberMax;

    /// <summary>When set, receives the count in place of the badge's own display.</summary>
    public Action<int>? OnValueChange;

    private string? registeredPath;
    private Label? label;

    public void ResetPath(string? path)
    {
        RemoveListener();
        if (string.IsNullOrEmpty(path))
        {
            Show(0);
            return;
        }

        registeredPath = Path = path;
        RedDotManager.AddListener(path, Show);
    }

    public void RemoveListener()
    {
        if (registeredPath is not null)
            RedDotManager.RemoveListener(registeredPath, Show);
        registeredPath = null;
    }

    public void ClearListener()
    {
        RemoveListener();
        Path = null;
    }

    protected override void OnStart()
    {
        if (registeredPath is null)
            ResetPath(Path);
    }

    protected override void OnDestroy() => RemoveListener();

    private void Show(int count)
    {
        if (!IsAlive)
        {
            Log.Warning($"reddot:{Path} gameobject has been destroyed");
            RemoveListener();
            return;
        }

        try
        {
            (OnValueChange ?? Display)(count);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }

    private void Display(int count)
    {
        SceneObject.SetActive(count > 0);
        if (count <= 0 || !ShowText)
            return;

        if (!label.Exists())
            label = GetComponentInChildren<Label>(includeInactive: true);
        label?.Text = count <= NumberMax ? $"{count}" : $"{NumberMax}+";
    }
}
