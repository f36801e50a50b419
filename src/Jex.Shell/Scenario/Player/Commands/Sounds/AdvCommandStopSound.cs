namespace Vorla;

/// <summary>Fades out the listed sound groups: music and ambience when none is listed, every group for "All".</summary>
public class AdvCommandStopSound : AdvCommand
{
    private readonly string[] groups;
    private readonly float fadeTime;

    public AdvCommandStopSound(StringGridRow row) : base(row)
    {
        groups = ParseCellOptionalArray(AdvColumnName.Arg1, [SoundManager.IdBgm, SoundManager.IdAmbience]);
        fadeTime = ParseCellOptional(AdvColumnName.Arg6, 0.15f);
    }

    public override void DoCommand(AdvEngine engine)
    {
        if (groups is ["All"])
            engine.SoundManager?.StopAll(fadeTime);
        else
            engine.SoundManager?.StopGroups(groups, fadeTime);
    }
}
