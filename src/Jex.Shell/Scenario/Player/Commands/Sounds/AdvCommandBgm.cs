namespace Vorla;

/// <summary>Starts the music that a label of the sound table names.</summary>
public class AdvCommandBgm : AdvCommand
{
    private readonly string _bgmKey;
    private readonly float volume;
    private readonly float fadeInTime;
    private readonly float fadeOutTime;

    public AdvCommandBgm(StringGridRow row, AdvSettingDataManager dataManager) : base(row)
    {
        _bgmKey = ParseCell<string>(AdvColumnName.Arg1);
        if (!this.CheckSoundLabel(dataManager, _bgmKey, SoundType.Bgm))
            return;
        volume = ParseCellOptional(AdvColumnName.Arg3, 1f);
        fadeOutTime = ParseCellOptional(AdvColumnName.Arg5, 0.2f);
        fadeInTime = ParseCellOptional(AdvColumnName.Arg6, 0f);
    }

    public string? File { get; set; }

    public override void DoCommand(AdvEngine engine)
    {
        if (engine.SoundManager is { } sounds)
            sounds.PlayBgm(sounds.GetSoundFileName(_bgmKey), volume, fadeInTime, fadeOutTime);
    }
}
