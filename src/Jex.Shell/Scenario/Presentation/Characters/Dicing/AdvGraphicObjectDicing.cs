/*
 * Shows a record's pattern on a DicingImage that AddGraphicComponentOnInit adds, so that method
 * must run before anything here touches Dicing. ChangeResourceOnDraw first tries to start a
 * cross-fade from the pattern still on show, then swaps atlas and pattern, and fades the parent in
 * only if no cross-fade took over. The fade component and the file reference for the previous
 * record are created, reused and released together.
 */
namespace Vorla;

/// <summary>Draws a pattern of a dicing atlas, which blinks, speaks and cross-fades into the next.</summary>
public class AdvGraphicObjectDicing : AdvGraphicObjectFaceBase
{
    private UguiCrossFadeDicing? crossFade;
    private AssetFileReference? crossFadeReference;

    public DicingImage Dicing { get; protected set; } = null!;

    protected override Material? Material { get => Dicing.Material; set => Dicing.Material = value; }

    public override bool CheckFailedCrossFade(AdvGraphicInfo graphic) => !EnableCrossFade(graphic);

    public override void ChangeResourceOnDraw(AdvGraphicInfo graphic, float fadeTime)
    {
        // A cross-fade holds the material while it runs, and gives back the one it found.
        if (crossFade is null)
            Material = graphic.RenderTextureSetting.GetRenderMaterialIfEnable(Material);
        // Must come before the atlas and pattern change, because StartCrossFade reads the outgoing
        // pattern and texture from Dicing.
        var isCrossFading = TryCreateCrossFadeImage(fadeTime, graphic);
        if (!isCrossFading)
            ReleaseCrossFadeReference();

        var atlas = AtlasOf(graphic);
        if (atlas is null)
            EngineLog.Error(graphic.FileName + " is not a dicing atlas");
        // Assigning DicingData blanks the image even when the atlas is the same, so an unchanged
        // one is left alone.
        if (atlas != Dicing.DicingData)
            Dicing.DicingData = atlas;
        ShowRecord(graphic);
        if (!isCrossFading)
            ParentObject.FadeIn(fadeTime, null);
    }

    public override void ChangePattern(string pattern)
    {
        AdvEngine.StoryDebug("改变表情*" + pattern);
        Dicing.ChangePattern(pattern);
    }

    public override void AddGraphicComponentOnInit()
    {
        Dicing = SceneObject.AddComponent<DicingImage>();
        AddFace<EyeBlinkDicing, JexLipSynchDicing>();
    }

    // At once, so that a cross-fade begun later in this frame finds the image's own material.
    protected virtual void ReleaseCrossFadeReference()
    {
        (var fade, crossFade) = (crossFade, null);
        (var reference, crossFadeReference) = (crossFadeReference, null);
        // Both fields are already null here, so the next StartCrossFade adds new components
        // instead of reusing destroyed ones.
        reference?.DestroyNow();
        fade?.DestroyNow();
    }

    protected virtual bool TryCreateCrossFadeImage(float time, AdvGraphicInfo graphic)
    {
        if (LastResource is null || !EnableCrossFade(graphic))
            return false;

        // A pattern inside a render texture changes at once: the image of that texture blends it.
        if (ParentObject.RenderObject == this)
            StartCrossFade(LastResource, time, Engine.Time.Unscaled);
        // True even when no fade was started here, which also keeps the caller from fading the
        // parent in.
        return true;
    }

    protected virtual bool EnableCrossFade(AdvGraphicInfo graphic) =>
        RectTransform.Pivot == graphic.Pivot && HasRoomFor(AtlasOf(graphic)?.GetTextureData(graphic.SubFileName));

    /// <summary>
    /// Sizes must match exactly: 400 x 600 to 400 x 610 is refused. As next is not null, a true
    /// result also proves that PatternData is set, which StartCrossFade relies on.
    /// </summary>
    protected bool HasRoomFor(DicingTextureData? next) => next is not null && next.Size == Dicing.PatternData?.Size;

    protected void StartCrossFade(AdvGraphicInfo previous, float time, bool unscaled)
    {
        crossFadeReference ??= SceneObject.AddComponent<AssetFileReference>();
        crossFadeReference.Init(previous.File);
        crossFade ??= Dicing.SceneObject.AddComponent<UguiCrossFadeDicing>();
        crossFade.Timer.Unscaled = unscaled;
        crossFade.CrossFade(Dicing.PatternData!, Dicing.MainTexture, time, ReleaseCrossFadeReference);
    }

    protected void ShowRecord(AdvGraphicInfo graphic)
    {
        Dicing.ChangePattern(graphic.SubFileName);
        Dicing.SetNativeSize();
        BringToLife(graphic);
    }

    private static DicingTextures? AtlasOf(AdvGraphicInfo graphic) => graphic.File?.AnyObject as DicingTextures;
}
