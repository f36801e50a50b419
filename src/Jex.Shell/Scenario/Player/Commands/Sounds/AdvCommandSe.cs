namespace Vorla;

/// <summary>Plays the effect that a label of the sound table names.</summary>
public class AdvCommandSe : AdvCommand
{
    private readonly string label;
    private readonly float volume;
    private readonly bool isLoop;

    public AdvCommandSe(StringGridRow row, AdvSettingDataManager dataManager) : base(row)
    {
        label = ParseCell<string>(AdvColumnName.Arg1);
        if (!this.CheckSoundLabel(dataManager, label, SoundType.Se))
            return;
        isLoop = ParseCellOptional(AdvColumnName.Arg2, false);
        volume = ParseCellOptional(AdvColumnName.Arg3, 1f);
    }

    public string? File { get; set; }

    public override void DoCommand(AdvEngine engine)
    {
        if (!engine.SkipsVoiceAndSe() && engine.SoundManager is { } sounds)
            sounds.PlaySe(sounds.GetSoundFileName(label), volume, label, SoundPlayMode.Add, isLoop);
    }
}
