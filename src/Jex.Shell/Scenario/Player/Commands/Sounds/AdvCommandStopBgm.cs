namespace Vorla;

/// <summary>Fades the music out.</summary>
public class AdvCommandStopBgm(StringGridRow row) : AdvCommand(row)
{
    private readonly float fadeTime = row.ParseCellOptional(AdvColumnName.Arg6, 0.2f);

    public override void DoCommand(AdvEngine engine) => engine.SoundManager?.StopBgm(fadeTime);
}
