namespace Jex.Shared;

/// <summary>Asks which voice language to play, and stores the answer in the sound front.</summary>
public class SelectVoicePopup : VoiceChoicePopup
{
    protected override Task<bool> ConfirmBefore(CancellationToken token)
    {
        AudioFileManager.Language = ZhToggle.IsOn ? "zh" : "ja";
        return base.ConfirmBefore(token);
    }
}
