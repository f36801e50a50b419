namespace Vorla;

/// <summary>Fades the voices out.</summary>
public class AdvCommandStopVoice(StringGridRow row) : AdvCommand(row)
{
    private readonly float fadeTime = row.ParseCellOptional(AdvColumnName.Arg6, 0.2f);

    public override void DoCommand(AdvEngine engine) => engine.SoundManager?.StopVoice(fadeTime);
}
