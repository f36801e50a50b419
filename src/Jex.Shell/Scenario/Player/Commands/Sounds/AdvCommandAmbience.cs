namespace Vorla;

/// <summary>Starts the ambience that a label of the sound table names.</summary>
public class AdvCommandAmbience : AdvCommand
{
    private readonly string _key;
    private readonly float volume;
    private readonly bool isLoop;
    private readonly float fadeInTime;
    private readonly float fadeOutTime;

    public AdvCommandAmbience(StringGridRow row, AdvSettingDataManager dataManager) : base(row)
    {
        _key = ParseCell<string>(AdvColumnName.Arg1);
        this.CheckSoundLabel(dataManager, _key, SoundType.Ambience);
        isLoop = ParseCellOptional(AdvColumnName.Arg2, false);
        volume = ParseCellOptional(AdvColumnName.Arg3, 1f);
        fadeOutTime = ParseCellOptional(AdvColumnName.Arg5, 0.2f);
        fadeInTime = ParseCellOptional(AdvColumnName.Arg6, 0f);
    }

    public string? File { get; set; }

    public override void DoCommand(AdvEngine engine)
    {
        if (engine.SoundManager is { } sounds)
            sounds.PlayAmbience(sounds.GetSoundFileName(_key), volume, isLoop, fadeInTime, fadeOutTime);
    }
}
