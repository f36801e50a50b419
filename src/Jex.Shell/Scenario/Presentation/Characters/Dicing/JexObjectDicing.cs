namespace Jex;

/// <summary>Gives a prebuilt dicing image outside any story the expressions, blinking and lip sync of a record.</summary>
public class JexObjectDicing : AdvGraphicObjectDicing
{
    private AdvGraphicInfo? shown;

    /// <summary>Set by the game logic for as long as the character speaks.</summary>
    [Transient] public bool IsVoice { get; set; }

    protected override float AnimationSpeed => ParentObject is null ? 1 : base.AnimationSpeed;

    public override void AddGraphicComponentOnInit()
    {
        ResetData();
        LipSynch = SceneObject.AddComponent<JexHotfixLipSynchDicing>();
        LipSynch.OnCheckTextLipSync.AddListener(lip => lip.EnableTextLipSync = IsVoice);
        Animation = SceneObject.AddComponent<AdvAnimationPlayer>();
    }

    /// <summary>Finds the image and the eye blink again, after the objects below were replaced.</summary>
    public void ResetData()
    {
        Dicing = GetComponentInChildren<DicingImage>(includeInactive: true)
            ?? throw new InvalidOperationException($"'{Name}' has no dicing image.");
        EyeBlink = GetComponentInChildren<EyeBlinkDicing>(includeInactive: true);
        EyeBlink?.UnscaledTime = false;
    }

    public void HotfixChangeResourceOnDraw(AdvGraphicInfo graphic, float fadeTime) => ChangeResourceOnDraw(graphic, fadeTime);

    /// <summary>Shows the record's pattern of the image's own atlas.</summary>
    public override void ChangeResourceOnDraw(AdvGraphicInfo graphic, float fadeTime)
    {
        if (!TryCreateCrossFadeImage(fadeTime, graphic))
            ReleaseCrossFadeReference();
        ShowRecord(graphic);
        (shown, IsVoice) = (graphic, false);
    }

    protected override bool TryCreateCrossFadeImage(float time, AdvGraphicInfo graphic)
    {
        if (shown is null || !Dicing.IsActiveAndEnabled || !EnableCrossFade(graphic))
            return false;
        StartCrossFade(shown, time, unscaled: false);
        return true;
    }

    protected override bool EnableCrossFade(AdvGraphicInfo graphic) =>
        HasRoomFor(Dicing.DicingData?.GetTextureData(graphic.SubFileName));
}
