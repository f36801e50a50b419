namespace Vorla;

public class BacklogEvent : EventList<AdvBacklogManager>;

/// <summary>Records the texts of a story as its pages run.</summary>
public class AdvBacklogManager : Component
{
    [Authored] private bool ignoreLog;
    [Authored] private BacklogEvent onAddPage = new();
    [Authored] private BacklogEvent onAddData = new();
    private readonly List<AdvBacklog> backlogs = [];

    public bool IgnoreLog { get => ignoreLog; set => ignoreLog = value; }

    /// <summary>Raised before a page is recorded, so that a listener can still set <see cref="IgnoreLog"/>.</summary>
    public BacklogEvent OnAddPage => onAddPage;

    public BacklogEvent OnAddData => onAddData;

    /// <summary>The history, oldest page first.</summary>
    public List<AdvBacklog> Backlogs => backlogs;

    /// <summary>A voice has been replayed since the backlog screen opened.</summary>
    public bool PalyTextVoice { get; set; }

    public AdvBacklog? LastLog => backlogs.Count > 0 ? backlogs[^1] : null;

    public string SaveKey => "BacklogManager";

    public void AddPage()
    {
        onAddPage.Invoke(this);
        AddLog(new AdvBacklog());
    }

    public void AddLog(AdvBacklog log)
    {
        if (!ignoreLog)
            backlogs.Add(log);
    }

    public void AddCurrentPageLog(AdvCommandText? command, AdvCharacterInfo? characterInfo)
    {
        onAddData.Invoke(this);
        if (!ignoreLog)
            LastLog?.AddData(command, characterInfo);
    }

    public void EndPage()
    {
        if (LastLog is { IsEmpty: true })
            backlogs.RemoveAt(backlogs.Count - 1);
    }

    public void Clear() => backlogs.Clear();

    public void OnClear() => Clear();

    public void SetPlayTextVoiceDirty() => PalyTextVoice = true;
}
