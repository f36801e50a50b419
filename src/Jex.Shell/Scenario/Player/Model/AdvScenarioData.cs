/*
 * Builds the label structure of a sheet and answers lookups in it. Init turns the grid into
 * commands, inserts the extra ones that commands ask for, cuts the result at each label command
 * and collects the jumps. Until it has run, the lookups find nothing and SaveFiles has no commands
 * to go through.
 */
namespace Vorla;

/// <summary>A label that a row may jump to.</summary>
public record AdvScenarioJumpData(string ToLabel, StringGridRow FromRow);

/// <summary>One scenario sheet, cut into labels and pages for the player to walk.</summary>
public class AdvScenarioData(AdvImportScenarioSheet grid)
{
    public string Name { get; } = grid.SheetName;

    public AdvImportScenarioSheet DataGrid { get; } = grid;

    public string DataGridName => DataGrid.Name;

    public bool IsInit { get; private set; }

    public bool IsAlreadyBackGroundLoad { get; private set; }

    public List<AdvScenarioJumpData> JumpDataList { get; } = [];

    public Dictionary<string, AdvScenarioLabelData> ScenarioLabels { get; } = [];

    public string? StoryName { get; set; }

    public bool IsGray { get; set; }

    public void Init(AdvSettingDataManager settings)
    {
        // Stays false if a later step throws, since only the last line sets it again.
        IsInit = false;
        var commands = DataGrid.CreateCommandList(settings);
        AdvEngine.StoryDebug("当前加载的Excel  " + Name);
        commands = WithExtraCommands(commands, settings);
        MakeScanerioLabelData(commands);

        JumpDataList.Clear();
        // Walks the whole list rather than the labels, so jumps in a block dropped for a repeated
        // label name are listed too.
        foreach (var command in commands)
        {
            foreach (var label in command.GetJumpLabels() ?? [])
                JumpDataList.Add(new(label, command.RowData));
        }

        settings.Engine?.VideoManager.RegisterVideos(commands);
        IsInit = true;
    }

    public AdvScenarioLabelData? FindScenarioLabelData(string label) => ScenarioLabels.GetValueOrDefault(label);

    public bool IsContainsScenarioLabel(string label) => ScenarioLabels.ContainsKey(label);

    public AdvScenarioLabelData? FindNextScenarioLabelData(string label) => FindScenarioLabelData(label)?.Next;

    /// <summary>What follows the error for a label that the sheet lacks: the labels that it has nearest the name.</summary>
    public string MissingLabelAdvice(string label) =>
        NearestNames.Of(label, ScenarioLabels.Keys) is { Length: > 0 } nearest
            ? $". The nearest labels of {DataGridName} are {NearestNames.Join(nearest.Select(name => "*" + name))}."
            : "";

    /// <summary>Registers the files of every command with the asset-file table.</summary>
    public void SaveFiles(AdvDataManager dataManager)
    {
        foreach (var command in ScenarioLabels.Values.SelectMany(label => label.CommandList))
            command.AddLoadFile(dataManager);
        IsAlreadyBackGroundLoad = true;
    }

    private static List<AdvCommand> WithExtraCommands(List<AdvCommand> commands, AdvSettingDataManager settings)
    {
        // Counted first, so that a long sheet's list is made once at its size rather than grown by copying.
        var extras = 0;
        // An upper bound: an id that yields no command is counted here but skipped below.
        for (var i = 0; i < commands.Count; i++)
            extras += ExtraIds(commands, i)?.Length ?? 0;
        if (extras == 0)
            return commands;

        var result = new List<AdvCommand>(commands.Count + extras);
        for (var i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            result.Add(command);
            foreach (var id in ExtraIds(commands, i) ?? [])
            {
                if (AdvCommandParser.CreateCommand(id, command.RowData, settings) is not { } extra)
                    continue;
                // An extra command shares the row and the entity of the command that asked for it,
                // and runs right after it.
                extra.EntityData = command.EntityData;
                result.Add(extra);
            }
        }
        return result;
    }

    /// <summary>
    /// The neighbour comes from the list before insertion, so extras never see each other; the last
    /// command gets null.
    /// </summary>
    private static string[]? ExtraIds(List<AdvCommand> commands, int index) =>
        commands[index].GetExtraCommandIdArray(index + 1 < commands.Count ? commands[index + 1] : null);

    /// <summary>
    /// The commands above the first label go under the sheet's own name. For a sheet S with
    /// commands A, L1, B, L2 this gives S with A, L1 with B, and L2 with none.
    /// </summary>
    private void MakeScanerioLabelData(List<AdvCommand> commands)
    {
        ScenarioLabels.Clear();
        AdvScenarioLabelData? previous = null;
        AdvCommandScenarioLabel? labelCommand = null;
        for (var begin = 0; ;)
        {
            var end = commands.FindIndex(begin, command => command is AdvCommandScenarioLabel);
            var name = labelCommand?.ScenarioLabel ?? Name;
            // The first block of a name is kept. A repeated one is reported and left out of the
            // Next chain, because previous does not move.
            if (ScenarioLabels.ContainsKey(name))
            {
                var error = LanguageAdvErrorMsg.LocalizeText(AdvErrorMsg.RedefinitionScenarioLabel);
                EngineLog.Error($"{error}**{name}**{DataGridName}");
            }
            else
            {
                var label = new AdvScenarioLabelData(name, labelCommand, commands[begin..(end < 0 ? commands.Count : end)]);
                ScenarioLabels.Add(name, label);
                previous?.Next = label;
                previous = label;
            }

            if (end < 0)
                return;
            labelCommand = (AdvCommandScenarioLabel)commands[end];
            // Steps over the label command, which is handed to its block separately. After a label
            // in last place begin equals Count, which FindIndex accepts, and the block is empty.
            begin = end + 1;
        }
    }
}
