namespace Jex.Hotfix;

/// <summary>
/// A skeletal character that plays its "talk" animation while it speaks; the engine leaves such lips to the game.
/// </summary>
internal sealed class SpeakingSkeleton : AdvGraphicObjectSpine
{
    private const int SpeechTrack = 3;
    private const string Speech = "talk";

    private LipSynchSpine lips = null!;
    private SkeletonPlayer? body;

    private bool IsMouthOpen =>
        lips.IsPlaying && (lips.LipSynchMode == LipSynchMode.Text || Engine.SoundManager?.IsLiping(lips.CharacterLabel) == true);

    public static void Choose(string fileType, ref Type? kind)
    {
        if (fileType == AdvGraphicInfo.FileTypeSpine)
            kind = typeof(SpeakingSkeleton);
    }

    public override void Init(AdvGraphicObject parentObject)
    {
        base.Init(parentObject);
        lips = SceneObject.AddComponent<LipSynchSpine>();
        lips.Play();
    }

    protected override void ChangeResourceOnDrawSub(AdvGraphicInfo graphic)
    {
        base.ChangeResourceOnDrawSub(graphic);
        body = GetComponentInChildren<SkeletonPlayer>();
    }

    // A syllable that has begun is finished, or the mouth would flicker with the voice's level.
    protected override void OnUpdate()
    {
        if (body?.Tracks.EntryOn(SpeechTrack) is { Motion: { } motion } syllable)
        {
            if (syllable.Time >= motion.Duration)
                body.Tracks.Clear(SpeechTrack);
        }
        else if (IsMouthOpen)
        {
            body?.Tracks.Set(SpeechTrack, Speech, loop: false);
        }
    }
}
