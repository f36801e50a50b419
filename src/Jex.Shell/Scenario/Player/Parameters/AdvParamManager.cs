/*
 * Finds parameters by sheet, then index, then name, and lets scenario expressions read and assign
 * them. A defaults store is filled from grids by OnParseGrid, and a live store takes clones of its
 * tables through InitDefaultAll. Expressions are compiled with Checker, which only tests
 * assignments, and run with Setter, which makes them; both rest on FindAssignable. SystemData and
 * DefaultData save the values of one file type each and look them up again by place, so the tables
 * must be filled before a record is read.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;

namespace Vorla;

/// <summary>A store of scenario parameters: the chapter's defaults, or the live values of a story.</summary>
public partial class AdvParamManager : AdvSettingBase
{
    public const string DefaultSheetName = "Param";

    public bool IsInit { get; private set; }

    /// <summary>
    /// Tables by sheet name. ParseKey looks for an indexed sheet under its name followed by "{}".
    /// </summary>
    public Dictionary<string, AdvParamStructTbl> StructTbl { get; } = [];

    /// <summary>
    /// Turned on by TrySetParameter and not turned off in this class; resetting or loading values
    /// leaves it alone.
    /// </summary>
    public bool HasChangedSystemParam { get; set; }

    public AdvParamManager? DefaultParameter { get; private set; }

    /// <summary>
    /// The record goes through the store's tables anew at each write or read, so it stays valid
    /// after they are replaced.
    /// </summary>
    public IBinaryIO SystemData => field ??= new SaveRecord(this, "ParamSystem", AdvParamData.FileType.System);

    public IBinaryIO DefaultData => field ??= new SaveRecord(this, "ParamDefault", AdvParamData.FileType.Default);

    // Made once: every condition of a chapter is compiled and tried through them.
    private Func<string, object?> Getter => field ??= GetParameter;

    /// <summary>
    /// Handed over in place of Setter wherever an expression must be tried without changing a
    /// value.
    /// </summary>
    private Func<string, object, bool> Checker => field ??= CheckSetParameter;

    private Func<string, object, bool> Setter => field ??= TrySetParameter;

    // Anchored, or a key of many opening brackets takes the cube of its length to refuse.
    [GeneratedRegex(@"^(.+)\[(.+)\]\.(.+)")]
    private static partial Regex KeyPattern { get; }

    public override void OnParseGrid(StringGrid grid)
    {
        if (GridList.Count == 0)
        {
            EngineLog.Error("Old Version Reimport Excel Scenario Data");
            return;
        }
        // TryAdd keeps a table that is already there, so several grids with the same sheet name
        // add to one table.
        StructTbl.TryAdd(grid.SheetName, new AdvParamStructTbl());
        if (grid.SheetName == DefaultSheetName)
            StructTbl[grid.SheetName].AddSingle(grid);
        else
            StructTbl[grid.SheetName].AddTbl(grid);
    }

    public override void Clear()
    {
        base.Clear();
        StructTbl.Clear();
    }

    /// <summary>
    /// Replaces every table, system parameters included, so saved system values have to be read
    /// after this call.
    /// </summary>
    public void InitDefaultAll(AdvParamManager defaults)
    {
        DefaultParameter = defaults;
        StructTbl.Clear();
        foreach (var (sheet, table) in defaults.StructTbl)
            StructTbl.Add(sheet, table.Clone());
        IsInit = true;
    }

    /// <summary>Takes back the default of every parameter but the system ones.</summary>
    public void InitDefaultNormal(AdvParamManager defaults)
    {
        // Such sheets are only reported; their parameters find no original below and keep their
        // values.
        foreach (var sheet in StructTbl.Keys.Where(sheet => !defaults.StructTbl.ContainsKey(sheet)))
            EngineLog.Error("Param: " + sheet + "  is not found in default param");
        foreach (var (sheet, index, data) in All().Where(entry => entry.Data.SaveFileType != AdvParamData.FileType.System))
        {
            // The default travels as text, so one that the declared type cannot read leaves the
            // value as it was. Const parameters are reset too.
            if (defaults.Find(sheet, index, data.Key) is { } original)
                data.TryParse(original.ParameterString);
        }
    }

    /// <summary>Splits "name" or "Sheet[index].name" into the place of a parameter.</summary>
    public static bool ParseKey(string key, out string sheet, out string index, out string name)
    {
        (sheet, index, name) = (DefaultSheetName, "", key);
        // A key without a bracket is accepted as it stands, as a name in the default sheet.
        if (!key.Contains('['))
            return true;
        var match = KeyPattern.Match(key);
        // "Item[key].count" gives the sheet "Item{}", the index "key" and the name "count". On
        // failure the outputs still hold the default sheet and the whole key, so callers must
        // check the result.
        if (match.Success)
            (sheet, index, name) = (match.Groups[1].Value + "{}", match.Groups[2].Value, match.Groups[3].Value);
        return match.Success;
    }

    public bool TryGetParamData(string key, [NotNullWhen(true)] out AdvParamData? data)
    {
        data = ParseKey(key, out var sheet, out var index, out var name) ? Find(sheet, index, name) : null;
        return data is not null;
    }

    public bool TryGetParamTbl(string sheet, string index, [NotNullWhen(true)] out AdvParamStruct? entry)
    {
        // Needed because the lookup below stops before assigning the entry when the sheet is
        // missing.
        entry = null;
        return StructTbl.TryGetValue(sheet, out var table) && table.Tbl.TryGetValue(index, out entry);
    }

    public AdvParamStruct? GetDefault() => TryGetParamTbl(DefaultSheetName, "", out var entry) ? entry : null;

    /// <summary>
    /// Null means a malformed key or an unknown parameter, since a stored value is never null.
    /// </summary>
    public object? GetParameter(string key) => TryGetParamData(key, out var data) ? data.Parameter : null;

    public bool TryGetParameter(string key, [NotNullWhen(true)] out object? value) => (value = GetParameter(key)) is not null;

    public bool CheckSetParameter(string key, object? value) => FindAssignable(key, value) is not null;

    public bool TrySetParameter(string key, object? value)
    {
        if (FindAssignable(key, value) is not { } data)
            return false;
        // The value cannot be null here, because CanHold refuses null.
        data.Parameter = value!;
        // The flag is raised by any accepted assignment to a system parameter, even one that
        // leaves the value equal.
        HasChangedSystemParam |= data.SaveFileType == AdvParamData.FileType.System;
        return true;
    }

    public void SetParameter(string key, object? value)
    {
        // The one message also covers a Const parameter and a value that the type cannot hold.
        if (!TrySetParameter(key, value))
            EngineLog.Error(key + " is not parameter name");
    }

    public bool GetParameterBoolean(string key) => GetParameter(key) is true;

    /// <summary>
    /// Nothing is converted on reading: a Float parameter read as an int gives 0, just like a
    /// missing one. The other typed getters work the same way, with false, 0 or null.
    /// </summary>
    public int GetParameterInt(string key) => GetParameter(key) as int? ?? 0;

    public float GetParameterFloat(string key) => GetParameter(key) as float? ?? 0;

    public string? GetParameterString(string key) => GetParameter(key) as string;

    public void SetParameterBoolean(string key, bool value) => SetParameter(key, value);

    public void SetParameterInt(string key, int value) => SetParameter(key, value);

    public void SetParameterFloat(string key, float value) => SetParameter(key, value);

    public void SetParameterString(string key, string value) => SetParameter(key, value);

    /// <summary>Compiles an expression and tries it once without assigning anything.</summary>
    public ExpressionParser CreateExpression(string exp) => new(exp, Getter, Checker);

    public ExpressionParser CreateExpressionBoolean(string exp) => new(exp, Getter, Checker, isBoolean: true);

    /// <summary>
    /// Assignments in the expression take effect through Setter.
    /// </summary>
    public object? CalcExpression(ExpressionParser exp) => exp.CalcExp(Getter, Setter);

    public bool CalcExpressionBoolean(ExpressionParser exp) => exp.CalcExpBoolean(Getter, Setter);

    /// <summary>
    /// Compiles the text on each call; one that does not compile is logged and counts as false.
    /// </summary>
    public bool CalcExpressionBoolean(string exp)
    {
        var parser = CreateExpressionBoolean(exp);
        if (parser.ErrorMsg.Length == 0)
            return CalcExpressionBoolean(parser);
        EngineLog.Error($"{parser.ErrorMsg}\n{exp}");
        return false;
    }

    public float CalcExpressionFloat(ExpressionParser exp) => CalcExpression(exp) switch
    {
        float value => value,
        int value => value,
        _ => CastError("Float", exp),
    };

    /// <summary>
    /// A float result loses its fraction, so 2.9 gives 2. Any other type, or null, is logged and
    /// gives 0.
    /// </summary>
    public int CalcExpressionInt(ExpressionParser exp) => CalcExpression(exp) switch
    {
        int value => value,
        float value => (int)value,
        _ => CastError("Int", exp),
    };

    /// <summary>The value of an expression, without its assignments; one that does not compile throws.</summary>
    public object? CalcExpressionNotSetParam(string exp)
    {
        var parser = CreateExpression(exp);
        // With Checker as the setter, an assignment is tested for key and type but changes
        // nothing.
        return parser.ErrorMsg.Length == 0
            ? parser.CalcExp(Getter, Checker)
            : throw new ExpressionException(parser.ErrorMsg);
    }

    private static int CastError(string type, ExpressionParser exp)
    {
        EngineLog.Error($"{type} Cast error : {exp.Exp}");
        return 0;
    }

    private AdvParamData? Find(string sheet, string index, string name) =>
        TryGetParamTbl(sheet, index, out var entry) ? entry.Tbl.GetValueOrDefault(name) : null;

    /// <summary>
    /// Shared by the check and the assignment, so a trial refuses the same keys, Const parameters
    /// and unfit values as the real run.
    /// </summary>
    private AdvParamData? FindAssignable(string key, object? value) =>
        TryGetParamData(key, out var data) && data.SaveFileType != AdvParamData.FileType.Const && data.CanHold(value)
            ? data
            : null;

    /// <summary>
    /// Evaluated lazily over the live dictionaries, so no sheet, entry or parameter may be added or
    /// removed while a caller loops over it.
    /// </summary>
    private IEnumerable<(string Sheet, string Index, AdvParamData Data)> All() =>
        from table in StructTbl
        from entry in table.Value.Tbl
        from data in entry.Value.Tbl.Values
        select (table.Key, entry.Key, data);

    /// <summary>Saves the parameters of one file type. Saved ones that the sheets no longer declare are passed over.</summary>
    private sealed class SaveRecord(AdvParamManager store, string saveKey, AdvParamData.FileType fileType) : IBinaryIO
    {
        private const int Version = 0;

        public string SaveKey => saveKey;

        public void OnWrite(BinaryWriter writer)
        {
            // Made into a list because the count has to be written ahead of the entries.
            var entries = store.All().Where(entry => entry.Data.SaveFileType == fileType).ToList();
            writer.Write(Version);
            writer.Write(entries.Count);
            foreach (var (sheet, index, data) in entries)
            {
                writer.Write(sheet);
                writer.Write(index);
                writer.Write(data.Key);
                writer.Write(data.ParameterString);
            }
        }

        /// <summary>
        /// Parameters that the record does not mention keep their current values.
        /// </summary>
        public void OnRead(BinaryReader reader)
        {
            if (!reader.TryReadVersion(Version))
                return;
            for (var count = reader.ReadInt32(); count > 0; count--)
            {
                // Arguments are evaluated from left to right, which matches the order of sheet,
                // index and key in OnWrite.
                var data = store.Find(reader.ReadString(), reader.ReadString(), reader.ReadString());
                // Read before the lookup result is examined; otherwise an entry passed over would
                // leave the reader in the middle of it.
                var text = reader.ReadString();
                // A missing parameter compares as unequal, and so does one now declared with
                // another file type.
                if (data?.SaveFileType == fileType)
                    data.TryParse(text);
            }
        }
    }
}
