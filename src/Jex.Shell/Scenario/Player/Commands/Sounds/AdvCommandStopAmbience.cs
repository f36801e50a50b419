namespace Vorla;

/// <summary>Fades the ambience out.</summary>
public class AdvCommandStopAmbience(StringGridRow row) : AdvCommand(row)
{
    private readonly float fadeTime = row.ParseCellOptional(AdvColumnName.Arg6, 0.2f);

    public override void DoCommand(AdvEngine engine) => engine.SoundManager?.StopAmbience(fadeTime);
}
