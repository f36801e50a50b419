namespace Vorla;

/// <summary>Gives a column's header text without reflection.</summary>
public static class AdvColumnNameExtentison
{
    private static readonly string[] Names = Enum.GetNames<AdvColumnName>();

    public static string QuickToString(this AdvColumnName column) => Names[(int)column];
}
