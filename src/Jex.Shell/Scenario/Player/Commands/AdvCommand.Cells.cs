/*
 * Gives commands their access to the cells of their row. Overloads that take an AdvColumnName turn
 * it into a string and pass it on, and the string overloads ask RowData, so a changed RowData is
 * what later reads see. On top of that, conditions and expressions are compiled through Compile
 * against the default parameters, usually while a command is built, and Holds evaluates a
 * condition later against the running engine's parameters.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vorla;

public abstract partial class AdvCommand
{
    public bool IsEmptyCell(AdvColumnName name) => IsEmptyCell(name.QuickToString());

    public bool IsEmptyCell(string name) => RowData.IsEmptyCell(name);

    public T ParseCell<T>(AdvColumnName name) => ParseCell<T>(name.QuickToString());

    public T ParseCell<T>(string name) => RowData.ParseCell<T>(name);

    public T ParseCellOptional<T>(AdvColumnName name, T defaultValue) => ParseCellOptional(name.QuickToString(), defaultValue);

    public T ParseCellOptional<T>(string name, T defaultValue) => RowData.ParseCellOptional(name, defaultValue);

    public bool TryParseCell<T>(AdvColumnName name, [MaybeNullWhen(false)] out T value) =>
        TryParseCell(name.QuickToString(), out value);

    public bool TryParseCell<T>(string name, [MaybeNullWhen(false)] out T value) => RowData.TryParseCell(name, out value);

    public T[] ParseCellArray<T>(AdvColumnName name) => ParseCellArray<T>(name.QuickToString());

    public T[] ParseCellArray<T>(string name) => RowData.ParseCellArray<T>(name);

    public T[] ParseCellOptionalArray<T>(AdvColumnName name, T[] defaultValue) =>
        ParseCellOptionalArray(name.QuickToString(), defaultValue);

    public T[] ParseCellOptionalArray<T>(string name, T[] defaultValue) => RowData.ParseCellOptionalArray(name, defaultValue);

    public bool TryParseCellArray<T>(AdvColumnName name, out T[] value) =>
        TryParseCellArray(name.QuickToString(), out value);

    public bool TryParseCellArray<T>(string name, out T[] value) =>
        RowData.TryParseCellArray(name, out value);

    public T? ParseCellOptionalNull<T>(AdvColumnName name) where T : struct => ParseCellOptionalNull<T>(name.QuickToString());

    /// <summary>
    /// Tests for an empty cell first, so that a missing value stays apart from a written default:
    /// an empty cell gives null, while "0" read as an int gives 0.
    /// </summary>
    public T? ParseCellOptionalNull<T>(string name) where T : struct => IsEmptyCell(name) ? null : ParseCell<T>(name);

    public string ParseCellLocalizedText() => ParseCellLocalized(AdvColumnName.Text);

    public string ParseCellLocalized(AdvColumnName name) => ParseCellLocalized(name.QuickToString());

    /// <summary>
    /// An empty cell gives "" and not an error, which lets CheckTextSyntax read rows without text.
    /// </summary>
    public string ParseCellLocalized(string name) => ParseCellOptional(name, "");

    public string ToErrorString(string message) => RowData.ToErrorString(message);

    /// <summary>Logs an error together with the command's row.</summary>
    protected void LogRowError(string message) => RowData.LogError(message);

    /// <summary>Compiles a cell as a condition; an empty cell gives none.</summary>
    protected ExpressionParser? ParseCondition(AdvColumnName name, AdvSettingDataManager settings, bool required = false) =>
        Compile(name, required, settings.DefaultParam, isBoolean: true);

    /// <summary>Compiles a cell as a value or an assignment; an empty cell gives none.</summary>
    protected ExpressionParser? ParseExpression(AdvColumnName name, AdvSettingDataManager settings, bool required = false) =>
        Compile(name, required, settings.DefaultParam, isBoolean: false);

    /// <summary>An absent condition always holds.</summary>
    protected static bool Holds(ExpressionParser? condition, AdvEngine engine) =>
        condition == null || engine.Param.CalcExpressionBoolean(condition);

    /// <summary>Logs broken markup in the Text cell while the editor check is on.</summary>
    protected void CheckTextSyntax()
    {
        // The flag is tested first, so the text is parsed a further time only when the check is
        // on.
        if (IsEditorErrorCheck && new TextData(ParseCellLocalizedText()).ErrorMsg is { Length: > 0 } error)
            LogRowError(error);
    }

    /// <summary>
    /// Returns null only for empty text, which Holds takes as true. An expression with an error is
    /// logged with its row and still returned, so a non-null result does not mean that it compiled.
    /// </summary>
    private ExpressionParser? Compile(AdvColumnName name, bool required, AdvParamManager defaults, bool isBoolean)
    {
        // A required cell is read with ParseCell, which is given no default to fall back on; an
        // optional one reads as "" when empty.
        var text = required ? ParseCell<string>(name) : ParseCellOptional(name, "");
        if (text.Length == 0)
            return null;
        var expression = isBoolean ? defaults.CreateExpressionBoolean(text) : defaults.CreateExpression(text);
        if (!string.IsNullOrEmpty(expression.ErrorMsg))
            LogRowError(expression.ErrorMsg);
        return expression;
    }
}
