namespace Vorla;

/// <summary>Cycles the lip part of an avatar while the character speaks.</summary>
public class LipSynchAvatar : LipSynch2d
{
    private AvatarFacePart Mouth => field ??= new(this);

    protected override Task CoUpdateLipSync(CancellationToken token) => CycleMouth(Mouth, token);

    protected override void OnStopLipSync()
    {
        base.OnStopLipSync();
        Mouth.Rest(LipTag);
    }
}
