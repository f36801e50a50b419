namespace Vorla;

/// <summary>Asks the game logic to hide or show the story buttons.</summary>
public class AdvCommandHideAvgBtns : AdvCommand
{
    public AdvCommandHideAvgBtns(StringGridRow row) : base(row) => Hide = ParseCellOptional(AdvColumnName.Arg1, false);

    public bool Hide { get; }

    public override void DoCommand(AdvEngine engine) => engine.HideBtnsAction?.Invoke(Hide);
}
