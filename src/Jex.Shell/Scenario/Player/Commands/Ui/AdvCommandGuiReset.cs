namespace Vorla;

/// <summary>Puts one or all objects of the story screen back as they were authored.</summary>
public class AdvCommandGuiReset : AdvCommandGui
{
    private readonly string name;

    public AdvCommandGuiReset(StringGridRow row) : base(row) => name = ParseCellOptional(AdvColumnName.Arg1, "");

    public override void DoCommand(AdvEngine engine)
    {
        foreach (var gui in FindAll(engine, name))
            gui.Reset();
    }
}
