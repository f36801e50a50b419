using Google.Protobuf;

namespace Vorla;

public partial class AdvImportScenarioSheet
{
    /// <summary>Imports a sheet as written: expands its macros and records the rows that refer to parameters.</summary>
    public AdvImportScenarioSheet(StringGrid source, AdvSettingDataManager settings, AdvMacroManager macros)
        : base(source.Name, source.SheetName, source.Type)
    {
        SheetData = new AvgImportScenarioSheet { Grid = Data };
        if (source.ColumnIndexTbl.Count == 0)
            source.InitLink();

        foreach (var row in source.Rows.Take(source.DataTopRow))
            AddRow(row.Strings);

        var rows = new List<StringGridRow>(source.Rows.Count);
        foreach (var row in source.DataRows)
        {
            if (!macros.TryMacroExpansion(row, rows, ""))
                rows.Add(row);
        }
        foreach (var row in rows)
            Import(row, settings.DefaultParam);

        Data.HeadRow = source.HeaderRow;
        InitLink();
    }

    private void Import(StringGridRow row, AdvParamManager defaults)
    {
        var cells = row.Strings;
        if (AdvEntityData.ContainsEntitySimple(row)
            && AdvEntityData.TryCreateEntityStrings(row, defaults.GetParameter, out cells))
        {
            var entity = new AdvEntityData(row.Strings);
            entityDataList.Add(entity);
            entityIndexTbl.Add(Rows.Count);
            SheetData.EntityDataList.Add(entity.Data);
            SheetData.EntityIndexTbl.Add(Rows.Count);
        }
        AddRow(cells);
        var added = Rows[^1];
        (added.DebugIndex, added.DebugInfo) = (row.DebugIndex, row.DebugInfo);

        // The book keeps the line as written, or run-time messages would count the rows that the import left out.
        if (row.DebugIndex != added.RowIndex)
            added.Data.DebugIndex = row.DebugIndex;
    }
}
