namespace Jex;

/// <summary>Asks the game logic to show a notice, and by default waits until it sets the engine's NoticeEnd.</summary>
public class AdvCommandNotice : AdvCommand
{
    private readonly string _lable;
    private readonly string _json;
    private readonly bool _wait;

    public AdvCommandNotice(StringGridRow row) : base(row)
    {
        _lable = ParseCell<string>(AdvColumnName.Arg1);
        _json = ParseCellOptional(AdvColumnName.Arg2, "");
        _wait = ParseCellOptional(AdvColumnName.Arg3, true);
    }

    public override void DoCommand(AdvEngine engine)
    {
        engine.NoticeEnd = !_wait || engine.NoticeAction == null;
        engine.NoticeAction?.Invoke(_lable, _json);
    }

    public override bool Wait(AdvEngine engine) => !engine.NoticeEnd;

    public override bool IsWaitCommand() => true;
}
