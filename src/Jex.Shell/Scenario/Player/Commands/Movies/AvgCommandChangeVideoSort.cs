namespace Jex;

/// <summary>Hands a sort value to the movie manager.</summary>
public class AvgCommandChangeVideoSort(StringGridRow row) : AdvCommand(row)
{
    private readonly int _sortVal = row.ParseCellOptional(AdvColumnName.Arg1, -1);

    public override void DoCommand(AdvEngine engine) => engine.VideoManager.ChangeVideoSort(_sortVal);
}
