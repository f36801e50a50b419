namespace Vorla;

/// <summary>
/// Puts the texture of a render-texture space on the stage, so that whatever is drawn there fades as one picture.
/// </summary>
public class AdvGraphicObjectRenderTextureImage : AdvGraphicObjectUguiBase
{
    private UguiCrossFadeRawImage? crossFade;
    private RenderTarget? copyTemporary;

    public AdvRenderTextureSpace RenderTextureSpace { get; private set; } = null!;

    public RawImage RawImage { get; private set; } = null!;

    protected override Material? Material { get => RawImage.Material; set => RawImage.Material = value; }

    public void Init(AdvRenderTextureSpace space)
    {
        RenderTextureSpace = space;
        RawImage.Texture = space.RenderTexture;
        if (space.Setting.RenderTextureType == AdvRenderTextureMode.DefaultShader)
            Material = new Material(ShaderManager.DrawByRenderTexture);
    }

    public override bool CheckFailedCrossFade(AdvGraphicInfo graphic) => false;

    public override void ChangeResourceOnDraw(AdvGraphicInfo graphic, float fadeTime)
    {
        RawImage.SetNativeSize();
        if (LastResource is null)
        {
            ParentObject.FadeIn(fadeTime, null);
            return;
        }

        // The space has not been drawn since its content changed, so it still holds the old picture.
        var texture = RenderTextureSpace.RenderTexture;
        copyTemporary ??= new RenderTarget(texture.Width, texture.Height);
        Blitter.Blit(texture, copyTemporary);
        crossFade ??= SceneObject.AddComponent<UguiCrossFadeRawImage>();
        crossFade.Timer.Unscaled = Engine.Time.Unscaled;
        crossFade.CrossFade(copyTemporary, fadeTime, EndCrossFade);
    }

    public override void AddGraphicComponentOnInit() => RawImage = GetOrAddComponent<RawImage>();

    protected override void OnDestroy() => copyTemporary?.Destroy();

    private void EndCrossFade()
    {
        (var fade, crossFade) = (crossFade, null);
        fade?.DestroyNow();
        copyTemporary?.Destroy();
        copyTemporary = null;
    }
}
