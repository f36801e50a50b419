namespace Vorla;

/// <summary>
/// Switches the automatic sorting of skeletal characters. It acts when its sheet is loaded, not when it is reached.
/// </summary>
public class AdvCommandSas : AdvCommand
{
    public AdvCommandSas(StringGridRow row) : base(row)
    {
        var isOn = ParseCell<string>(AdvColumnName.Arg1).Equals("on", StringComparison.OrdinalIgnoreCase);
        var hasOrder = int.TryParse(ParseCell<string>(AdvColumnName.Arg2), out var order);
        AdvGraphicObjectSpineGraphic.EnableAutoSorting = isOn;
        if (hasOrder)
            AdvGraphicObjectSpineGraphic.BaseAutoSortingOrder = order;
    }

    public override void DoCommand(AdvEngine engine)
    {
    }
}
