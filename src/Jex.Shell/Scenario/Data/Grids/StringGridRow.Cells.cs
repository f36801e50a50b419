/*
 * Turns the text cells of a row into typed values. Look-ups by column name go through the header
 * table of the grid, so the row must be linked to its grid first; they end in the overloads by
 * index, which reject empty cells and pass the text to Convert. An empty or missing cell fails
 * silently there, while an unreadable one is logged. The required readers then log a message of
 * their own and return a blank, and the optional ones return the caller's default.
 */
using System.ComponentModel;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Vorla;

// Typed cell access. Nothing here throws: a bad cell is logged with its row.
public partial class StringGridRow
{
    /// <summary>A required cell. One that is missing or unreadable is logged and gives zero, false or the empty text.</summary>
    public T ParseCell<T>(string column)
    {
        if (TryParseCell<T>(column, out var value))
            return value;
        // An unreadable cell has already been logged by TryParseCell, so it yields two messages;
        // an empty or missing one yields only this.
        EngineLog.Error(ToErrorStringWithPraseColumnName(column));
        return Blank<T>();
    }

    public T ParseCell<T>(AdvColumnName column) => ParseCell<T>(column.QuickToString());

    public T ParseCell<T>(int index)
    {
        if (TryParseCell<T>(index, out var value))
            return value;
        EngineLog.Error(ToErrorStringWithPraseColumnIndex(index));
        return Blank<T>();
    }

    /// <summary>
    /// The default also replaces an unreadable cell, but that case is still logged on the way.
    /// </summary>
    public T ParseCellOptional<T>(string column, T defaultValue) => TryParseCell<T>(column, out var value) ? value : defaultValue;

    public T ParseCellOptional<T>(AdvColumnName column, T defaultValue) =>
        ParseCellOptional(column.QuickToString(), defaultValue);

    public bool TryParseCell<T>(string column, [MaybeNullWhen(false)] out T value) => TryParseCell(IndexOf(column), out value);

    public bool TryParseCell<T>(AdvColumnName column, [MaybeNullWhen(false)] out T value) =>
        TryParseCell(column.QuickToString(), out value);

    public bool TryParseCell<T>(int index, [MaybeNullWhen(false)] out T value)
    {
        value = default;
        // Covers an index outside the row too, including the -1 that IndexOf gives for an unknown
        // column.
        if (IsEmptyCell(index))
            return false;
        if (TryParse(Cell(index), out value))
            return true;
        LogUnreadable(index, typeof(T));
        return false;
    }

    /// <summary>Like <see cref="TryParseCell{T}(int, out T)"/>, but silent about an unreadable cell.</summary>
    public bool TryParseCellTypeOptional<T>(int index, T defaultValue, out T value)
    {
        if (!IsEmptyCell(index) && TryParse<T>(Cell(index), out var parsed))
        {
            value = parsed;
            return true;
        }
        value = defaultValue;
        return false;
    }

    public T[] ParseCellArray<T>(string column)
    {
        if (!TryParseCellArray<T>(column, out var values))
            EngineLog.Error(ToErrorStringWithPraseColumnName(column));
        // Never null: after a failure this is the empty array.
        return values;
    }

    public T[] ParseCellOptionalArray<T>(string column, T[] defaultValues) =>
        TryParseCellArray<T>(column, out var values) ? values : defaultValues;

    public bool TryParseCellArray<T>(string column, out T[] values) => TryParseCellArray(IndexOf(column), out values);

    public bool TryParseCellArray<T>(int index, out T[] values)
    {
        values = [];
        if (IsEmptyCell(index))
            return false;
        if (TryParseArray(Cell(index), out values))
            return true;
        LogUnreadable(index, typeof(T[]));
        return false;
    }

    /// <summary>A kind of value in a writer's words: "a number", "true or false".</summary>
    internal static string KindOf(Type type)
    {
        // Recurses into the element type, so int[] gives "a list with commas between, each a whole
        // number".
        if (type.IsArray)
            return "a list with commas between, each " + KindOf(type.GetElementType()!);
        // Must come before the type codes, because an enum reports the code of its underlying
        // number and would be called "a whole number".
        if (type.IsEnum)
            return "one of " + string.Join(", ", Enum.GetNames(type));
        return Type.GetTypeCode(type) switch
        {
            TypeCode.Int32 or TypeCode.Int64 or TypeCode.Int16 or TypeCode.Byte => "a whole number",
            TypeCode.Single or TypeCode.Double or TypeCode.Decimal => "a number",
            TypeCode.Boolean => "true or false",
            TypeCode.String => "a text",
            _ when type == typeof(Color) => "a colour, such as red or #rrggbb",
            _ => "a " + type.Name,
        };
    }

    /// <summary>The engine's own text, and beside it the column by its header and what it takes.</summary>
    private void LogUnreadable(int index, Type type)
    {
        // The table maps names to indexes, so this searches it backwards. A column that has no
        // entry, such as the second of two with the same header, gives a null key and the plain
        // wording below.
        var header = Grid?.ColumnIndexTbl.FirstOrDefault(column => column.Value == index).Key;
        var column = string.IsNullOrEmpty(header) ? "The column" : $"The column {header}";
        var message = LanguageErrorMsg.LocalizeTextFormat(ErrorMsg.StringGridRowPrase, index, Cell(index));
        EngineLog.Error(ToErrorString($"{message} {column} takes {KindOf(type)}."));
    }

    public static bool TryParse<T>(string text, [MaybeNullWhen(false)] out T value)
    {
        // Null is the one sign of failure from Convert, so no conversion may return it for a valid
        // value.
        var converted = Convert(typeof(T), text);
        value = converted is null ? default : (T)converted;
        return converted is not null;
    }

    /// <summary>Reads a comma-separated list, whatever the separator of the sheet.</summary>
    public static bool TryParseArray<T>(string text, out T[] values)
    {
        // Parts are trimmed, so "1, 2,3" gives three numbers.
        var parts = text.Split(',', StringSplitOptions.TrimEntries);
        values = new T[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            // One bad part fails the whole list. As a number list, "1,2," fails on its empty last
            // part; as a text list it gives "1", "2" and an empty text.
            if (!TryParse<T>(parts[i], out var value))
            {
                values = [];
                return false;
            }
            values[i] = value;
        }
        return true;
    }

    /// <summary>
    /// The -1 matters: a failed look-up leaves index at 0, which would read the first column
    /// instead.
    /// </summary>
    private int IndexOf(string column) => Grid.TryGetColumnIndex(column, out var index) ? index : -1;

    // Never a missing text: callers go on to use the cell as a key or a path.
    private static T Blank<T>() => typeof(T) == typeof(string) ? (T)(object)"" : default!;

    private static object? Convert(Type type, string text)
    {
        if (type == typeof(string))
            return text;
        // Names must match in case, and numeric text is accepted as the underlying value.
        if (type.IsEnum)
            return Enum.TryParse(type, text, out var member) ? member : null;
        if (type == typeof(Color))
            return ColorUtil.TryParseColor(text, out var color) ? color : null;
        // Only whole numbers pass, with an optional sign and surrounding spaces; "1.5", "1,000"
        // and values beyond the int range fail.
        if (type == typeof(int))
            return int.TryParse(text, CultureInfo.InvariantCulture, out var integer) ? integer : null;
        // Infinity and NaN count as unreadable, so callers never calculate with them.
        if (type == typeof(float))
            return WrapperUnityVersion.TryParseFloatGlobal(text, out var single) && float.IsFinite(single) ? single : null;
        if (type == typeof(double))
            return WrapperUnityVersion.TryParseDoubleGlobal(text, out var number) && double.IsFinite(number) ? number : null;
        // Accepts "true" and "false" in any case, but not "1" or "0".
        if (type == typeof(bool))
            return bool.TryParse(text, out var flag) ? flag : null;
        return ConvertOther(type, text);
    }

    private static object? ConvertOther(Type type, string text)
    {
        try
        {
            // Serves the remaining types, such as long, through their registered converter. A type
            // whose converter cannot read text throws here, and so ends as unreadable like a bad
            // cell.
            return TypeDescriptor.GetConverter(type).ConvertFromInvariantString(text);
        }
        catch (Exception)
        {
            // Converters have no common failure type.
            return null;
        }
    }
}
