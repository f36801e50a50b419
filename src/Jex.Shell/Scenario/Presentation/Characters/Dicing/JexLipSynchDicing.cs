/// <summary>Moves a diced mouth by the loudness of the character's story voice, or in a plain cycle when there is none.</summary>
public class JexLipSynchDicing : LipSynchDicing
{
    protected override Task CoUpdateLipSync(CancellationToken token) =>
        SoundManager.GetInstance() is { HasVoice: true } sound
            ? FollowVoice(() => sound.IsLiping(CharacterLabel), token)
            : base.CoUpdateLipSync(token);
}
