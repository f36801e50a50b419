namespace Vorla;

/// <summary>Cycles the lip option of a dicing image while the character speaks.</summary>
public class LipSynchDicing : LipSynch2d
{
    private const float SilenceCheckInterval = 0.1f;

    private DicingFacePart Mouth => field ??= new(this);

    protected override Task CoUpdateLipSync(CancellationToken token) => CycleMouth(Mouth, token);

    protected override void OnStopLipSync()
    {
        base.OnStopLipSync();
        Mouth.Rest(LipTag);
    }

    /// <summary>Plays the frames only while the voice is heard, so that the mouth closes in its pauses.</summary>
    private protected async Task FollowVoice(Func<bool> isHeard, CancellationToken token)
    {
        while (IsPlaying && Mouth.IsAlive)
        {
            foreach (var frame in AnimationData.DataList)
            {
                if (!FollowsVoice || !isHeard())
                    break;
                Mouth.Show(LipTag, frame);
                await Wait(frame.Duration, token);
            }
            Mouth.Rest(LipTag);
            await Wait(SilenceCheckInterval, token);
        }
        DisposeCts();
    }
}
