namespace Vorla;

/// <summary>Resizes an object of the story screen; an empty cell keeps that extent.</summary>
public class AdvCommandGuiSize : AdvCommandGui
{
    private readonly string name;
    private readonly float? x;
    private readonly float? y;

    public AdvCommandGuiSize(StringGridRow row) : base(row)
    {
        name = ParseCellOptional(AdvColumnName.Arg1, "");
        x = ParseCellOptionalNull<float>(AdvColumnName.Arg2);
        y = ParseCellOptionalNull<float>(AdvColumnName.Arg3);
    }

    public override void DoCommand(AdvEngine engine) => Find(engine, name)?.SetSize(x, y);
}
