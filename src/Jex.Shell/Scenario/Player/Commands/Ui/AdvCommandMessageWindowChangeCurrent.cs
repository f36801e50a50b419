/*
 * Uses the window name twice: the page learns it while its data is set up, and the window manager
 * switches to it when the row runs.
 */
namespace Vorla;

/// <summary>Makes a named message window the current one.</summary>
public class AdvCommandMessageWindowChangeCurrent : AdvCommand
{
    private readonly string name;

    public AdvCommandMessageWindowChangeCurrent(StringGridRow row) : base(row) => name = ParseCell<string>(AdvColumnName.Arg1);

    public override void InitFromPageData(AdvScenarioPageData pageData) => pageData.InitMessageWindowName(this, name);

    public override void DoCommand(AdvEngine engine) => engine.MessageWindowManager.ChangeCurrentWindow(name);
}
