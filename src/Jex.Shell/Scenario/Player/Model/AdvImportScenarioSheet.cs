/*
 * Turns a sheet's grid into the player's commands. The constructor copies the entities and their
 * row indexes into two parallel lists, which CreateCommandList joins again to give each command
 * the entity of its row.
 */
using Google.Protobuf;

namespace Vorla;

/// <summary>A scenario sheet as books carry it: macros expanded, and entity rows kept beside the grid as written.</summary>
public partial class AdvImportScenarioSheet : StringGrid
{
    private readonly List<int> entityIndexTbl = [];
    private readonly List<AdvEntityData> entityDataList = [];

    public AdvImportScenarioSheet(AvgImportScenarioSheet sheetData) : base(sheetData.Grid ?? new AvgStringGrid())
    {
        SheetData = sheetData;
        entityDataList.AddRange(sheetData.EntityDataList.Select(entity => new AdvEntityData(entity)));
        entityIndexTbl.AddRange(sheetData.EntityIndexTbl);
    }

    public AvgImportScenarioSheet SheetData { get; }

    public List<AdvCommand> CreateCommandList(AdvSettingDataManager settings)
    {
        // Zip drops the surplus of a longer list, and TryAdd keeps the first entity when a row
        // index repeats.
        var entities = new Dictionary<int, AdvEntityData>();
        foreach (var (rowIndex, entity) in entityIndexTbl.Zip(entityDataList))
            entities.TryAdd(rowIndex, entity);

        var commands = new List<AdvCommand>(Rows.Count);
        foreach (var row in DataRows)
        {
            if (AdvCommandParser.CreateCommand(row, settings) is not { } command)
                continue;
            command.EntityData = entities.GetValueOrDefault(row.RowIndex);
            commands.Add(command);
        }
        return commands;
    }

    /// <summary>
    /// Gives the position in the parallel lists, or -1 for a row without an entity.
    /// </summary>
    public int GetEntityIndex(int rowIndex) => entityIndexTbl.IndexOf(rowIndex);
}
