namespace Jex.Shared;

/// <summary>Asks which voice packs to download.</summary>
public class SelectVoiceNoSizeDLPopup : VoicePackPopup
{
    public Task<string[]> ShowTagAsync(CancellationToken token = default) => AskForTags(token);
}
