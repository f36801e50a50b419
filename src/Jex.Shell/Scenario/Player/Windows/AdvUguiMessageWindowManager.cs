/*
 * Builds a dictionary of message windows keyed by object name, on the first read of AllWindows or
 * when InitWindows is called. Listed windows go in before those found among the children, so they
 * win a clash of names.
 */
namespace Vorla;

/// <summary>Gathers the message windows listed on it and found below it, and shows or hides them all.</summary>
public class AdvUguiMessageWindowManager : Component, IAdvMessageWindowManager
{
    [Authored] private List<SceneObject> messageWindowList = [];
    private Dictionary<string, IAdvMessageWindow>? allWindows;

    public virtual Dictionary<string, IAdvMessageWindow> AllWindows
    {
        get
        {
            if (allWindows is null)
                InitWindows();
            return allWindows!;
        }
    }

    public virtual void InitWindows()
    {
        // Must be assigned before AddWindow runs: that reads AllWindows, which would call
        // InitWindows again without end if this were still null.
        allWindows = [];
        foreach (var listed in messageWindowList)
        {
            if (listed.GetComponent<IAdvMessageWindow>() is { } window)
                AddWindow(window);
            else
                EngineLog.Error($"{listed.Name} is not MessageWindow");
        }

        foreach (var window in GetComponentsInChildren<IAdvMessageWindow>(includeInactive: true))
            AddWindow(window);
    }

    public virtual void AddWindow(IAdvMessageWindow window)
    {
        var name = window.SceneObject.Name;
        // A window both listed and found below arrives twice and is accepted quietly; a different
        // window with a taken name is logged and left out.
        if (!AllWindows.TryAdd(name, window) && AllWindows[name] != window)
            EngineLog.Error($"{name} is already exists in windows");
    }

    public virtual void Close() => SceneObject.SetActive(false);

    public virtual void Open() => SceneObject.SetActive(true);
}
