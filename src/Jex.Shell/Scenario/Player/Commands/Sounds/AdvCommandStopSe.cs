namespace Vorla;

/// <summary>Fades the effects out.</summary>
public class AdvCommandStopSe(StringGridRow row) : AdvCommand(row)
{
    private readonly string label = row.ParseCellOptional(AdvColumnName.Arg1, "");
    private readonly float fadeTime = row.ParseCellOptional(AdvColumnName.Arg6, 0.2f);

    public override void DoCommand(AdvEngine engine)
    {
        if (string.IsNullOrEmpty(label))
            engine.SoundManager?.StopSeAll(fadeTime);
        else
            engine.SoundManager?.StopSe(label, fadeTime);
    }
}
