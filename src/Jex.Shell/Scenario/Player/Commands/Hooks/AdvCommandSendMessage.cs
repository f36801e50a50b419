namespace Vorla;

/// <summary>Hands the row to the player's message target, and waits while the target sets <see cref="IsWait"/>.</summary>
public class AdvCommandSendMessage : AdvCommand
{
    public AdvCommandSendMessage(StringGridRow row) : base(row)
    {
        Name = ParseCell<string>(AdvColumnName.Arg1);
        Arg2 = ParseCellOptional(AdvColumnName.Arg2, "");
        Arg3 = ParseCellOptional(AdvColumnName.Arg3, "");
        Arg4 = ParseCellOptional(AdvColumnName.Arg4, "");
        Arg5 = ParseCellOptional(AdvColumnName.Arg5, "");
        Voice = ParseCellOptional(AdvColumnName.Voice, "");
        VoiceVersion = ParseCellOptional(AdvColumnName.VoiceVersion, 0);
    }

    public bool IsWait { get; set; }

    public string Name { get; }

    public string Arg2 { get; }

    public string Arg3 { get; }

    public string Arg4 { get; }

    public string Arg5 { get; }

    public string Text { get; private set; } = "";

    public string Voice { get; }

    public int VoiceVersion { get; }

    public override void DoCommand(AdvEngine engine)
    {
        Text = ParseCellLocalizedText();
        if (!engine.ScenarioPlayer.TrySendToTarget("OnDoCommand", this))
            LogRowError("SendMessage has no target: the scenario player's message target is not set");
    }

    public override bool Wait(AdvEngine engine) => engine.ScenarioPlayer.TrySendToTarget("OnWait", this) && IsWait;

    public override bool IsWaitCommand() => true;
}
