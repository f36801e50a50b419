namespace Vorla;

/// <summary>Shows or hides one or all objects of the story screen.</summary>
public class AdvCommandGuiActive : AdvCommandGui
{
    private readonly string name;
    private readonly bool isActive;

    public AdvCommandGuiActive(StringGridRow row) : base(row)
    {
        name = ParseCellOptional(AdvColumnName.Arg1, "");
        isActive = ParseCell<bool>(AdvColumnName.Arg2);
    }

    public override void DoCommand(AdvEngine engine)
    {
        foreach (var gui in FindAll(engine, name))
            gui.SetActive(isActive);
    }
}
