namespace Vorla;

/// <summary>Plays a character's voice without a line of text.</summary>
public class AdvCommandVoice : AdvCommand
{
    private readonly string _voiceKey;
    private readonly string characterLabel;
    private readonly float volume;
    private readonly bool isLoop;

    public AdvCommandVoice(StringGridRow row) : base(row)
    {
        characterLabel = ParseCell<string>(AdvColumnName.Arg1);
        _voiceKey = ParseCell<string>(AdvColumnName.Voice);
        isLoop = ParseCellOptional(AdvColumnName.Arg2, false);
        volume = ParseCellOptional(AdvColumnName.Arg3, 1f);
    }

    public override void DoCommand(AdvEngine engine)
    {
        if (!engine.SkipsVoiceAndSe())
            engine.SoundManager?.PlayVoice(characterLabel, _voiceKey, volume, isLoop);
    }
}
