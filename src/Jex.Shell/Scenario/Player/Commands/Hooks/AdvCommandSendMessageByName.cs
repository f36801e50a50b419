namespace Vorla;

/// <summary>Sends the message in Arg2 to the scene object in Arg1, and waits while that sets <see cref="IsWait"/>.</summary>
public class AdvCommandSendMessageByName(StringGridRow row) : AdvCommand(row)
{
    public bool IsWait { get; set; }

    public AdvEngine? Engine { get; private set; }

    public override void DoCommand(AdvEngine engine)
    {
        Engine = engine;
        var name = ParseCell<string>(AdvColumnName.Arg1);
        if (SceneSet.Find(name) is { } target)
            target.SendMessage(ParseCell<string>(AdvColumnName.Arg2), this);
        else
            LogRowError(name + " is not found in current scene");
    }

    public override bool Wait(AdvEngine engine) => IsWait;

    public override bool IsWaitCommand() => true;
}
