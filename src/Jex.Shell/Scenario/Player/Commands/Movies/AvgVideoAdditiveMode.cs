namespace Jex;

/// <summary>Sets the movie manager's addition mode, which only the game logic reads.</summary>
public class AvgVideoAdditiveMode(StringGridRow row) : AdvCommand(row)
{
    private readonly bool _addMode = row.ParseCellOptional(AdvColumnName.Arg1, false);

    public override void DoCommand(AdvEngine engine) => engine.VideoManager.VideoAddMode = _addMode;
}
