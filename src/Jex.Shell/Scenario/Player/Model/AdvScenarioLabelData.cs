namespace Vorla;

/// <summary>The commands from one label row to the next, cut into pages.</summary>
public class AdvScenarioLabelData
{
    private readonly AdvCommandScenarioLabel? scenarioLabelCommand;

    // Most labels make a call or two, which a search finds as soon as a table would; a table is made for many.
    private const int MaxSearchedCalls = 8;
    private readonly AdvCommand[] subroutineCalls;
    private readonly Dictionary<AdvCommand, int>? subroutineNumbers;

    public AdvScenarioLabelData(string name, AdvCommandScenarioLabel? labelCommand, List<AdvCommand> commands)
    {
        ScenarioLabel = name;
        scenarioLabelCommand = labelCommand;
        CommandList = commands;
        subroutineCalls = [.. commands.Where(command => command is AdvCommandSubroutineCall)];
        if (subroutineCalls.Length > MaxSearchedCalls)
        {
            subroutineNumbers = new(subroutineCalls.Length);
            foreach (var call in subroutineCalls)
                subroutineNumbers.Add(call, subroutineNumbers.Count);
        }
        // The pages are counted before they are cut, so that the list is made at its size.
        var pages = 0;
        for (var begin = 0; begin < commands.Count; begin = GetPageEndCommandIndex(begin) + 1)
            pages++;
        PageDataList = new(pages);
        for (var begin = 0; begin < commands.Count;)
        {
            var next = GetPageEndCommandIndex(begin) + 1;
            PageDataList.Add(new AdvScenarioPageData(this, PageDataList.Count, commands[begin..next]));
            begin = next;
        }
        foreach (var page in PageDataList)
            page.Init();
    }

    public List<AdvScenarioPageData> PageDataList { get; }

    public int PageNum => PageDataList.Count;

    public string ScenarioLabel { get; }

    /// <summary>The label below this one in the sheet, into which it falls through.</summary>
    public AdvScenarioLabelData? Next { get; internal set; }

    public List<AdvCommand> CommandList { get; }

    public bool IsSavePoint => scenarioLabelCommand?.Type == AdvCommandScenarioLabel.ScenarioLabelType.SavePoint;

    public string SaveTitle => scenarioLabelCommand?.Title ?? "";

    public AdvScenarioPageData? GetPageData(int index) => index < PageDataList.Count ? PageDataList[index] : null;

    public HashSet<AssetFile> FindLableFile()
    {
        var files = new HashSet<AssetFile>();
        foreach (var page in PageDataList)
            page.AddToFileSet(files);
        return files;
    }

    /// <summary>The last command of the page that starts at <paramref name="begin"/>.</summary>
    public int GetPageEndCommandIndex(int begin)
    {
        var end = CommandList.FindIndex(begin, command => command.IsTypePageEnd());
        if (end < 0)
            return CommandList.Count - 1;
        for (var i = end + 1; i < CommandList.Count && !CommandList[i].IsTypePage(); i++)
        {
            if (CommandList[i] is AdvCommandEndPage)
                return i;
        }
        return end;
    }

    /// <summary>The number of a subroutine call among the label's calls, from 0.</summary>
    public int CountSubroutineCommandIndex(AdvCommand command)
    {
        var number = subroutineNumbers is null
            ? Array.IndexOf(subroutineCalls, command)
            : subroutineNumbers.GetValueOrDefault(command, -1);
        if (number >= 0)
            return number;
        EngineLog.Error("Not found Subroutine Command");
        return -1;
    }

    /// <summary>Points the record at the command after the numbered call; false when the label has none.</summary>
    public bool TrySetSubroutineRetunInfo(int subroutineCommandIndex, SubRoutineInfo info)
    {
        info.ReturnLabel = ScenarioLabel;
        AdvCommand? call = null;
        var number = 0;
        foreach (var page in PageDataList)
        {
            foreach (var command in page.CommandList)
            {
                if (call == null)
                {
                    if (command is AdvCommandSubroutineCall && number++ == subroutineCommandIndex)
                        call = command;
                }
                else if (call is not AdvCommandJumpSubroutineRandom || command is not AdvCommandJumpSubroutineRandom)
                {
                    info.ReturnPageNo = page.PageNo;
                    info.ReturnCommand = command;
                    return true;
                }
            }
        }
        return false;
    }
}
