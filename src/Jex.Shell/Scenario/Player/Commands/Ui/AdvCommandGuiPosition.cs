namespace Vorla;

/// <summary>Moves an object of the story screen; an empty cell keeps that coordinate.</summary>
public class AdvCommandGuiPosition : AdvCommandGui
{
    private readonly string name;
    private readonly float? x;
    private readonly float? y;

    public AdvCommandGuiPosition(StringGridRow row) : base(row)
    {
        name = ParseCell<string>(AdvColumnName.Arg1);
        x = ParseCellOptionalNull<float>(AdvColumnName.Arg2);
        y = ParseCellOptionalNull<float>(AdvColumnName.Arg3);
    }

    public override void DoCommand(AdvEngine engine) => Find(engine, name)?.SetPosition(x, y);
}
