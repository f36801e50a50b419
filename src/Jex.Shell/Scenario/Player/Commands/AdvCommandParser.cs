/*
 * Derives a command id from a row's cells and builds the command registered under that id. The row
 * overload of CreateCommand drops comments, gets the id from ParseCommandID and passes it to the
 * id overload, which prefers the custom factory's command to the built-in one. A row that yields
 * no command is either blank, giving null, or is logged and replaced by an AdvCommandError. The
 * label methods turn label cells into jump names.
 */
namespace Vorla;

/// <summary>Turns a row of a scenario sheet into its command.</summary>
public static partial class AdvCommandParser
{
    public delegate void CreateCustomCommandFromID(
        string? id, StringGridRow row, AdvSettingDataManager dataManager, ref AdvCommand? command);

    /// <summary>The game logic's own factory, asked before the built-in table.</summary>
    public static CreateCustomCommandFromID? OnCreateCustomCommandFromID;

    public static CreateCustomCommandFromID? OnCreateCustomCommnadFromID;

    /// <summary>The row's command; none for a comment or a blank row, and an error command for an unknown name.</summary>
    public static AdvCommand? CreateCommand(StringGridRow row, AdvSettingDataManager dataManager)
    {
        // Comments go first, because a name such as "//note" would otherwise be looked up and
        // reported as an unknown command.
        if (row.IsCommentOut || IsComment(row))
            return null;
        if (CreateCommand(ParseCommandID(row), row, dataManager) is { } command)
            return command;
        if (row.IsAllEmptyCellNamedColumn())
            return null;
        var unknown = $"There is no command named \"{ParseCommandID(row)}\".";
        EngineLog.Error(row.ToErrorString($"{LanguageAdvErrorMsg.LocalizeText(AdvErrorMsg.CommandParseNull)}: {unknown}"));
        return new AdvCommandError(row);
    }

    public static AdvCommand? CreateCommand(string? id, StringGridRow row, AdvSettingDataManager dataManager)
    {
        AdvCommand? command = null;
        OnCreateCustomCommandFromID?.Invoke(id, row, dataManager, ref command);
        if (string.IsNullOrEmpty(id))
            return null;
        // The built-in table is consulted only if the handler left the command null, so a custom
        // command can replace a built-in one of the same name.
        command ??= CreateCommandDefault(id, row, dataManager);
        command?.Id = id;
        return command;
    }

    public static bool IsComment(StringGridRow row)
    {
        var name = Cell(row, AdvColumnName.Command);
        return name == IdComment || name.StartsWith("//", StringComparison.Ordinal);
    }

    public static string? ParseCommandID(StringGridRow row)
    {
        // The Command cell decides when filled, "*start" becoming IdScenarioLabel. Otherwise a
        // filled Arg1 gives IdCharacter, and Text or PageCtrl alone gives IdText.
        var name = Cell(row, AdvColumnName.Command);
        if (name.Length > 0)
            return IsScenarioLabel(name) ? IdScenarioLabel : name;
        if (Cell(row, AdvColumnName.Arg1).Length > 0)
            return IdCharacter;
        return Cell(row, AdvColumnName.Text).Length > 0 || Cell(row, AdvColumnName.PageCtrl).Length > 0 ? IdText : null;
    }

    /// <summary>
    /// Needs at least one character after the star: "*a" is a label, "*" is not.
    /// </summary>
    public static bool IsScenarioLabel(string? text) => text is ['*', _, ..];

    /// <summary>Reads "*name", or "**name" for a label local to the sheet. On failure the label is the cell's text.</summary>
    public static bool TryParseScenarioLabel(StringGridRow row, AdvColumnName columnName, out string label)
    {
        label = row.ParseCell<string>(columnName);
        if (!IsScenarioLabel(label))
            return false;
        // On a sheet named "Ch1", "**end" becomes "Ch1*end" while "*end" becomes "end".
        label = label is ['*', '*', _, ..] ? row.Grid.Name + "*" + label[2..] : label[1..];
        return true;
    }

    public static string ParseScenarioLabel(StringGridRow row, AdvColumnName columnName)
    {
        if (!TryParseScenarioLabel(row, columnName, out var label))
            EngineLog.Error(row.ToErrorString(LanguageAdvErrorMsg.LocalizeTextFormat(AdvErrorMsg.NotScenarioLabel, label)));
        return label;
    }

    private static string Cell(StringGridRow row, AdvColumnName name) => row.ParseCellOptional(name, "");
}
