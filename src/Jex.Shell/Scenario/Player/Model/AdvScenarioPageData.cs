namespace Vorla;

/// <summary>The commands of one page: what happens up to and including the tap that clears the text.</summary>
public class AdvScenarioPageData(AdvScenarioLabelData labelData, int pageNo, List<AdvCommand> commands)
{
    public List<AdvCommand> CommandList { get; } = commands;

    // Sized for the page's texts, which register themselves when the page is initialised.
    public List<AdvCommandText> TextDataList { get; } = new(CountTexts(commands));

    public AdvScenarioLabelData ScenarioLabelData { get; } = labelData;

    public List<AdvScenarioLabelData>? JumpLabelList { get; private set; }

    public List<AdvScenarioLabelData>? AutoJumpLabelList { get; private set; }

    public int PageNo { get; } = pageNo;

    /// <summary>The message window the page asks for; empty for the current one.</summary>
    public string MessageWindowName { get; private set; } = "";

    public int IndexTextTopCommand { get; private set; }

    public bool EnableSave { get; private set; }

    public bool IsEmptyText => TextDataList.Count == 0;

    public void Init()
    {
        foreach (var command in CommandList)
            command.InitFromPageData(this);
        EnableSave = true;
        IndexTextTopCommand = Math.Max(0, CommandList.FindIndex(command => command.IsTypePage()));
    }

    public AdvCommand? GetCommand(int index) => index < CommandList.Count ? CommandList[index] : null;

    public void AddTextData(AdvCommandText command) => TextDataList.Add(command);

    public void ChangeTextDataOnCreateEntity(int index, AdvCommandText command)
    {
        if (index >= 0 && index < TextDataList.Count)
            TextDataList[index] = command;
        else
            EngineLog.Error("  Index error On CreateEntity ");
    }

    public void InitMessageWindowName(AdvCommand command, string windowName)
    {
        if (string.IsNullOrEmpty(windowName))
            return;
        if (MessageWindowName.Length == 0)
            MessageWindowName = windowName;
        else if (MessageWindowName != windowName)
            EngineLog.Error(command.ToErrorString(windowName + ": WindowName already set is this page"));
    }

    public bool EnableSaveTextTop(AdvCommand command) =>
        EnableSave && command != GetCommand(0) && command == GetCommand(IndexTextTopCommand);

    public void AddToFileSet(HashSet<AssetFile> files)
    {
        foreach (var command in CommandList)
        {
            if (command.LoadFileList is { } list)
                files.UnionWith(list);
        }
    }

    /// <summary>Where a thread starting mid-label goes on: past the rest of a block whose If it never ran.</summary>
    public int GetIfSkipCommandIndex(int start)
    {
        var first = CommandList.FindIndex(start, command => command.IsIfCommand);
        if (first < 0 || CommandList[first] is AdvCommandIf)
            return start;
        var endIf = CommandList.FindIndex(start + 1, command => command is AdvCommandEndIf);
        return endIf < 0 ? start : endIf;
    }

    /// <summary>The labels that the page's commands may jump to.</summary>
    public List<AdvScenarioLabelData> GetJumpScenarioLabelDataList(AdvDataManager dataManager) =>
        JumpLabelList ??= FindTargets(CommandList, dataManager);

    /// <summary>The labels that the page may jump to without asking the player.</summary>
    public List<AdvScenarioLabelData> GetAutoJumpLabels(AdvDataManager dataManager) =>
        AutoJumpLabelList ??= FindTargets(CommandList.Where(command => command is not AdvCommandChoice), dataManager);

    private static int CountTexts(List<AdvCommand> commands)
    {
        var count = 0;
        foreach (var command in commands)
        {
            if (command is AdvCommandText)
                count++;
        }
        return count;
    }

    private static List<AdvScenarioLabelData> FindTargets(IEnumerable<AdvCommand> commands, AdvDataManager dataManager) =>
    [
        .. commands.SelectMany(command => command.GetJumpLabels() ?? [])
            .Select(dataManager.FindScenarioLabelData)
            .OfType<AdvScenarioLabelData>(),
    ];
}
