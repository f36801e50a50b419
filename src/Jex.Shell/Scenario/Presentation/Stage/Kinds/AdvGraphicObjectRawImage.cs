namespace Vorla;

/// <summary>Draws a picture file, or a picture captured from a camera.</summary>
public class AdvGraphicObjectRawImage : AdvGraphicObjectUguiBase
{
    private UguiCrossFadeRawImage? crossFade;
    private AssetFileReference? crossFadeReference;
    private CaptureCamera? awaitedCapture;
    private RenderTarget? captured;

    public RawImage RawImage { get; private set; } = null!;

    protected override Material? Material { get => RawImage.Material; set => RawImage.Material = value; }

    public override bool CheckFailedCrossFade(AdvGraphicInfo graphic) => !EnableCrossFade(graphic);

    public override void ChangeResourceOnDraw(AdvGraphicInfo graphic, float fadeTime)
    {
        var previous = LastResource is not null && EnableCrossFade(graphic) ? RawImage.Texture : null;
        if (previous is null)
            EndCrossFade();
        Material = graphic.RenderTextureSetting.GetRenderMaterialIfEnable(Material);
        RawImage.Texture = graphic.File?.Texture;
        RawImage.UvRect = Rect.Unit;
        RawImage.SetNativeSize();

        // Without a texture the image would be a white box.
        RawImage.Enabled = RawImage.Texture is not null;

        // A picture inside a render texture changes at once: the image of that texture blends it.
        if (previous is null)
            ParentObject.FadeIn(fadeTime, null);
        else if (ParentObject.RenderObject == this)
            StartCrossFade(previous, fadeTime);
    }

    /// <summary>Shows the next picture that the camera draws, in which this image has no part.</summary>
    public void CaptureCamera(Camera camera)
    {
        EndCrossFade();
        RawImage.Enabled = false;
        awaitedCapture?.OnCaptured.RemoveListener(OnCaptured);
        awaitedCapture = camera.GetOrAddComponent<CaptureCamera>();
        awaitedCapture.Enabled = true;
        awaitedCapture.OnCaptured.AddListener(OnCaptured);
    }

    public override void AddGraphicComponentOnInit() => RawImage = GetOrAddComponent<RawImage>();

    protected override void OnDestroy()
    {
        StopCapturing();
        captured?.Destroy();
    }

    private bool EnableCrossFade(AdvGraphicInfo graphic) =>
        graphic.File?.Texture is { } next
        && RawImage.Texture is { } shown
        && RectTransform.Pivot == graphic.Pivot
        && next.Size == shown.Size;

    private void StartCrossFade(Texture previous, float fadeTime)
    {
        crossFadeReference ??= SceneObject.AddComponent<AssetFileReference>();
        crossFadeReference.Init(LastResource?.File);
        crossFade ??= SceneObject.AddComponent<UguiCrossFadeRawImage>();
        crossFade.Timer.Unscaled = Engine.Time.Unscaled;
        crossFade.CrossFade(previous, fadeTime, EndCrossFade);
    }

    // At once, so that a cross-fade begun later in this frame finds the image's own material.
    private void EndCrossFade()
    {
        (var fade, crossFade) = (crossFade, null);
        (var reference, crossFadeReference) = (crossFadeReference, null);
        reference?.DestroyNow();
        fade?.DestroyNow();
    }

    private void OnCaptured(CaptureCamera capture)
    {
        // The copy comes first: once no one waits, the capture lets its picture go.
        captured?.Destroy();
        captured = new RenderTarget(capture.CaptureImage!.Width, capture.CaptureImage.Height);
        Blitter.Blit(capture.CaptureImage, captured);
        StopCapturing();
        RawImage.Texture = captured;
        RawImage.Enabled = true;

        RectTransform.AnchorMin = RectTransform.AnchorMax = new Vector2(0.5f);
        RectTransform.AnchoredPosition = Vector2.Zero;
        if (capture.GetComponent<LetterBoxCamera>() is not { } letterBox)
        {
            RectTransform.Size = Screen.Size;
            return;
        }

        // Cut down to the game screen and laid exactly over what the camera saw, whatever its zoom.
        var size = letterBox.CurrentSize;
        var share = size / new Vector2(size.Y * captured.Width / captured.Height, size.Y);
        RawImage.UvRect = new Rect((Vector2.One - share) / 2, share);
        RectTransform.Size = size;
        RectTransform.Pivot = new Vector2(0.5f) - letterBox.Zoom2DCenter * letterBox.Zoom2D / size;
        Transform.LocalScale = new Vector3(1 / letterBox.Zoom2D);
    }

    private void StopCapturing()
    {
        awaitedCapture?.OnCaptured.RemoveListener(OnCaptured);
        if (awaitedCapture is { IsAlive: true, OnCaptured.HasListeners: false })
            awaitedCapture.Enabled = false;
        awaitedCapture = null;
    }
}
