/*
 * Registers the message windows of a scene by name and directs page text to the current one. The
 * table fills itself on first use through AllWindows or DefaultActiveWindowNameList, so code that
 * may run first must use these properties and not the fields behind them. Changing the active
 * windows takes two steps: ChangeActiveWindows picks them, and CalllEventActiveWindows tells the
 * windows and listeners. OnClear goes back to the default windows, and the first default name
 * serves as the fallback wherever a current window is needed. Muting keeps the earlier volumes
 * here until the sound returns.
 */
namespace Vorla;

public class MessageWindowEvent : EventList<AdvMessageWindowManager>;

/// <summary>Knows which message windows are active and which is current, and hands the page's text to that one.</summary>
public class AdvMessageWindowManager : Component, IBinaryIO
{
    public SceneObject? BgGo;

    [Authored] private MessageWindowEvent onReset = new();
    [Authored] private MessageWindowEvent onChangeActiveWindows = new();
    [Authored] private MessageWindowEvent onChangeCurrentWindow = new();
    [Authored] private MessageWindowEvent onTextChange = new();
    private readonly Dictionary<string, AdvMessageWindow> allWindows = [];
    /// <summary>
    /// The order matters: the first name is the one made current by OnClear and by text that
    /// arrives with no current window.
    /// </summary>
    private readonly List<string> defaultActiveWindowNameList = [];
    private readonly Dictionary<string, AdvMessageWindow> activeWindows = [];
    private bool isInit;
    /// <summary>
    /// Has meaning only while IsMuteSound is true.
    /// </summary>
    private (float Ambience, float Bgm, float Se) volumesBeforeMute;

    /// <summary>
    /// The search is repeated on each access until it finds something, and then its result is kept.
    /// </summary>
    public IAdvMessageWindowManager? UiMessageWindowManager =>
        field ??= GetComponentInChildren<IAdvMessageWindowManager>(includeInactive: true);

    public MessageWindowEvent OnReset => onReset;

    public MessageWindowEvent OnChangeActiveWindows => onChangeActiveWindows;

    public MessageWindowEvent OnChangeCurrentWindow => onChangeCurrentWindow;

    public MessageWindowEvent OnTextChange => onTextChange;

    public AdvEngine Engine => field ??= GetComponent<AdvEngine>()!;

    public Dictionary<string, AdvMessageWindow> AllWindows
    {
        get
        {
            InitWindows();
            return allWindows;
        }
    }

    /// <summary>The windows that are active after a clear. Setting it also makes them the active ones now.</summary>
    public List<string> DefaultActiveWindowNameList
    {
        get
        {
            InitWindows();
            return defaultActiveWindowNameList;
        }
        set
        {
            // Copied first, because the given list may be the very one that is cleared next.
            string[] names = [.. value];
            // Reading the property runs InitWindows before the clearing. Otherwise a later first
            // use would add the scene's visible windows to the names set here.
            DefaultActiveWindowNameList.Clear();
            defaultActiveWindowNameList.AddRange(names);
            activeWindows.Clear();
            CurrentWindow?.ChangeCurrent(false);
            CurrentWindow = null;
            foreach (var (name, window) in allWindows)
            {
                if (names.Contains(name))
                    activeWindows[name] = window;
                // The object is switched directly, without ChangeActive, so hidden windows keep
                // their text and no event is raised.
                window.MessageWindow.SceneObject.SetActive(IsActiveWindow(name));
            }
        }
    }

    public Dictionary<string, AdvMessageWindow> ActiveWindows => activeWindows;

    public AdvMessageWindow? CurrentWindow { get; private set; }

    public AdvMessageWindow? LastWindow { get; private set; }

    public bool IsMuteSound { get; private set; }

    public string SaveKey => "MessageWindowManager";

    private (float Ambience, float Bgm, float Se) Volumes
    {
        // Without a sound manager the volumes read as zero, and setting them does nothing.
        get => Engine.SoundManager is { } sound ? (sound.AmbienceVolume, sound.BgmVolume, sound.SeVolume) : default;
        set
        {
            if (Engine.SoundManager is { } sound)
                (sound.AmbienceVolume, sound.BgmVolume, sound.SeVolume) = value;
        }
    }

    public bool IsCurrent(string name) => CurrentWindow is not null && CurrentWindow.Name == name;

    public bool IsActiveWindow(string name) => activeWindows.ContainsKey(name);

    /// <summary>The object that effects aimed at the message window move.</summary>
    public SceneObject? GetNowShadeCell() => UiMessageWindowManager?.SceneObject;

    public void AddWindow(IAdvMessageWindow window)
    {
        var name = window.SceneObject.Name;
        // The first window of a name keeps it. A later one is reported and gets no OnInit call.
        if (AllWindows.TryAdd(name, new AdvMessageWindow(window)))
            window.OnInit(this);
        else
            EngineLog.Error(name + ". The same name already exists. Please change to a different name.");
    }

    public void RemoveWindow(IAdvMessageWindow window) => AllWindows.Remove(window.SceneObject.Name);

    public void EmbedWindow(IAdvMessageWindow window)
    {
        // A known name keeps its AdvMessageWindow and changes only the display, so its text and
        // its place as active or current window survive.
        if (AllWindows.TryGetValue(window.SceneObject.Name, out var known))
            known.MessageWindow = window;
        else
            AddWindow(window);
    }

    /// <summary>Chooses the active windows; <see cref="CalllEventActiveWindows"/> then tells them.</summary>
    public void ChangeActiveWindows(IEnumerable<string> names)
    {
        // The previous choice is dropped entirely. Unknown names are reported and skipped, and
        // CurrentWindow is left as it was.
        activeWindows.Clear();
        foreach (var name in names)
        {
            if (AllWindows.TryGetValue(name, out var window))
                activeWindows[name] = window;
            else
                EngineLog.Error(name + " is not found in message windows");
        }
    }

    public void CalllEventActiveWindows()
    {
        // Every window is told, not just those that changed, and the inactive ones lose their text
        // in ChangeActive.
        foreach (var (name, window) in AllWindows)
            window.ChangeActive(IsActiveWindow(name));
        onChangeActiveWindows.Invoke(this);
    }

    /// <summary>Makes a window current; one that is not active takes the current one's place among the active ones.</summary>
    public void ChangeCurrentWindow(string? name)
    {
        // Choosing the current window again raises no events and leaves LastWindow alone.
        if (string.IsNullOrEmpty(name) || IsCurrent(name))
            return;

        // With A and B active and A current, choosing C leaves B and C active. A is told that it
        // is inactive, and then becomes LastWindow while C becomes current.
        if (!activeWindows.TryGetValue(name, out var window))
        {
            if ((window = WindowOrDefault(name)) is null)
                return;
            if (CurrentWindow is not null)
                activeWindows.Remove(CurrentWindow.Name);
            // Added after the removal, because the fallback for an unknown name can be the current
            // window itself, which has to stay active. The window's own name is used for the same
            // reason: it can differ from the one asked for.
            activeWindows[window.Name] = window;
            CalllEventActiveWindows();
        }

        (LastWindow, CurrentWindow) = (CurrentWindow, window);
        // The old window is told before the new one, so if both are the same window it ends up as
        // current.
        LastWindow?.ChangeCurrent(false);
        window.ChangeCurrent(true);
        onChangeCurrentWindow.Invoke(this);
    }

    /// <summary>The window of that name, or the current one for no name.</summary>
    public AdvMessageWindow? FindWindow(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return CurrentWindow;
        // An unknown name gives null here, whereas ChangeCurrentWindow falls back to the first
        // default window.
        if (!AllWindows.TryGetValue(name, out var window))
            EngineLog.Error(name + "is not found in all message windows");
        return window;
    }

    public void OnPageTextChange(AdvPage page)
    {
        if (CurrentWindow is null)
        {
            if (!HasDefaultWindow())
                return;
            ChangeActiveWindows([defaultActiveWindowNameList[0]]);
            ChangeCurrentWindow(defaultActiveWindowNameList[0]);
        }

        // There may still be no current window if the default name matches none; the listeners are
        // called even then.
        CurrentWindow?.PageTextChange(page);
        onTextChange.Invoke(this);
    }

    public void OnClear()
    {
        if (!HasDefaultWindow())
            return;

        // The defaults are made active before one becomes current, so that ChangeCurrentWindow
        // finds it among them and does not swap it for the old current window. The resets follow
        // for all windows, and listeners hear of it last.
        ChangeActiveWindows(defaultActiveWindowNameList);
        CalllEventActiveWindows();
        ChangeCurrentWindow(defaultActiveWindowNameList[0]);
        foreach (var window in allWindows.Values)
            window.Reset();
        onReset.Invoke(this);
    }

    /// <summary>Silences music, ambience and effects, or gives them back the volumes they had.</summary>
    public void MuteSound(bool mute)
    {
        // Muting twice would otherwise store the silent volumes as those to return to: a Bgm of
        // 0.8 would come back as 0.
        if (mute == IsMuteSound)
            return;
        IsMuteSound = mute;
        if (mute)
            volumesBeforeMute = Volumes;
        Volumes = mute ? default : volumesBeforeMute;
    }

    /// <summary>A saved game holds nothing of the windows: its page fills them again.</summary>
    public void OnWrite(BinaryWriter writer)
    {
    }

    public void OnRead(BinaryReader reader)
    {
    }

    /// <summary>Silences the default volumes that a boot has restored behind a sound button that still shows muted.</summary>
    internal void KeepMuted()
    {
        // The right side is evaluated first, so the restored volumes are stored before they are
        // silenced. If a boot sets Bgm to 0.5 during a mute, 0.5 is what unmuting gives back.
        // Volumes that are already zero leave the stored ones untouched.
        if (IsMuteSound && Volumes != default)
            (volumesBeforeMute, Volumes) = (Volumes, default);
    }

    private void InitWindows()
    {
        if (isInit)
            return;

        // Set first, because a window may ask for the table while it is being added.
        isInit = true;
        // Looping over a copy allows the source table to change while OnInit runs.
        foreach (var window in UiMessageWindowManager?.AllWindows.Values.ToArray() ?? [])
            AddWindow(window);
        if (allWindows.Count == 0)
            EngineLog.Error("No windows were found in the scene..");
        // The query runs only in AddRange below, after each window's OnInit, so it sees the active
        // state that those calls leave behind.
        var shown = allWindows.Values.Where(window => window.MessageWindow.SceneObject.ActiveSelf);
        defaultActiveWindowNameList.AddRange(shown.Select(window => window.Name));
    }

    private bool HasDefaultWindow()
    {
        // Reading the property fills the list on first use, which is why the field can be used
        // directly below and by callers after this check.
        if (DefaultActiveWindowNameList.Count == 0)
            EngineLog.Warning("defaultWindowNameList is zero");
        return defaultActiveWindowNameList.Count > 0;
    }

    private AdvMessageWindow? WindowOrDefault(string name)
    {
        if (AllWindows.TryGetValue(name, out var window))
            return window;
        EngineLog.Warning(name + "is not found in window manager");
        // Null when there is no default name, or when the first one belongs to no registered
        // window.
        return HasDefaultWindow() ? allWindows.GetValueOrDefault(defaultActiveWindowNameList[0]) : null;
    }
}
