/// <summary>Moves a diced mouth outside a story, by the loudness of the game's own "Voice" player.</summary>
public class JexHotfixLipSynchDicing : LipSynchDicing
{
    protected override Task CoUpdateLipSync(CancellationToken token) =>
        AudioFileManager.LipsAtomAnalyzer is { } analyzer
        && AudioFileManager.TryGetPlayer("Voice", out var player) && player.Status == SoundStatus.Playing
            ? FollowVoice(() => JexUtil.LipIsOpen(analyzer), token)
            : base.CoUpdateLipSync(token);
}
