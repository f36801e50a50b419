namespace Vorla;

/// <summary>Keeps the title windows below it and shows each title in the one that its row names.</summary>
public class AdvTitleManager : Component
{
    public AdvEngine Engine = null!;

    public AdvTitleWindow? DefaultWindow { get; private set; }

    /// <summary>A title is being typed.</summary>
    public bool IsShowTile { get; set; }

    public Dictionary<string, AdvTitleWindow> WindowDic { get; } = [];

    /// <summary>The windows used since the last clear.</summary>
    public Dictionary<string, AdvTitleWindow> ActiveWindowDic { get; } = [];

    public AdvTitleWindow? NowWindow { get; private set; }

    public void Open() => Transform.LocalScale = Vector3.One;

    public void Close() => Transform.LocalScale = Vector3.Zero;

    public void ShowTitle(AdvCommandTitle commandTitle, AdvPage page)
    {
        var name = commandTitle.ParseCellOptional(AdvColumnName.Arg1, "");
        if ((WindowDic.GetValueOrDefault(name) ?? NowWindow) is not { } window)
            return;

        NowWindow?.OnChangeCurrent(false);
        ActiveWindowDic[window.Name] = window;
        window.OnTextChanged(page);
        NowWindow = window;
        window.Open();
        window.OnChangeCurrent(true);
        IsShowTile = true;
    }

    public void OnPageTitleChange(AdvPage page) => NowWindow?.OnTextChanged(page);

    /// <summary>Closes the window of that name, or all of them for no name.</summary>
    public void CloseTitle(string? titleName)
    {
        if (!string.IsNullOrEmpty(titleName))
        {
            ActiveWindowDic.GetValueOrDefault(titleName)?.Close();
            return;
        }

        foreach (var window in ActiveWindowDic.Values)
            window.Close();
        IsShowTile = false;
    }

    public void Clear()
    {
        CloseTitle(null);
        ActiveWindowDic.Clear();
        NowWindow = DefaultWindow;
    }

    protected override void OnCreate()
    {
        foreach (var window in GetComponentsInChildren<AdvTitleWindow>(includeInactive: true))
        {
            WindowDic[window.Name] = window;
            window.Init();
            NowWindow = DefaultWindow ??= window;
        }
    }

    protected override void OnUpdate()
    {
        if (IsShowTile && ActiveWindowDic.Count > 0)
            Engine.Page.UpdateTitleText();
    }
}
