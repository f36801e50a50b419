namespace Vorla;

/// <summary>Fades the volume of the listed sound groups, or of all four for "All".</summary>
public class AdvCommandChangeSoundVolume : AdvCommand
{
    private static readonly string[] AllGroups =
        [SoundManager.IdBgm, SoundManager.IdAmbience, SoundManager.IdSe, SoundManager.IdVoice];

    private readonly string[] groups;
    private readonly float volume;
    private readonly float fadeTime;

    public AdvCommandChangeSoundVolume(StringGridRow row) : base(row)
    {
        groups = ParseCellArray<string>(AdvColumnName.Arg1);
        volume = ParseCell<float>(AdvColumnName.Arg2);
        fadeTime = ParseCellOptional(AdvColumnName.Arg6, 0f);
    }

    public override void DoCommand(AdvEngine engine)
    {
        foreach (var group in groups is ["All"] ? AllGroups : groups)
            engine.SoundManager?.SetGroupVolume(group, volume, fadeTime);
    }
}
