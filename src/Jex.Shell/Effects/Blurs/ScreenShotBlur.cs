namespace Jex;

/// <summary>Captures one frame of its camera, then blurs it more and more into a half-size <see cref="Output"/>.</summary>
public sealed class ScreenShotBlur : Component, IPostRender
{
    private const string kernelKeyword = "KERNEL";
    private const int CompositePass = 2;
    private const float SecondsUntilRemoval = 3;
    private static readonly int blurAmountString = Shader.PropertyId("_BlurAmount");
    private static readonly int blurTexString = Shader.PropertyId("_BlurTex");
    private static readonly int maskTexString = Shader.PropertyId("_MaskTex");

    public float BlurAmount = 0.6f;

    /// <summary>2 selects the small kernel, anything else the large one.</summary>
    public int KernelSize = 2;

    /// <summary>Only the white parts of the mask are blurred.</summary>
    public Texture? MaskTexture;
    public float Duration = 0.2f;

    private readonly int pass = 1;
    private Texture? previous;
    private Material? material;
    private int numberOfPasses;
    private TargetSize half;
    private TargetSize quarter;
    private TargetSize eighths;
    private TargetSize sixths;
    private float _tick;
    private RenderTarget? _source;
    private float? removalTime;

    /// <summary>Made at the capture. It outlives the component, and whoever reads it frees it.</summary>
    public RenderTarget? Output { get; private set; }

    public int SrcWidth { get; private set; }
    public int SrcHeight { get; private set; }

    /// <summary>Starts a run. One that is in progress starts over, on the frame it has already captured.</summary>
    public void Shot()
    {
        material?.Destroy();
        material = new Material(Shader.Find("Quillmark/Blur"));
        material.SetKeyword(kernelKeyword, KernelSize != 2);
        _tick = Duration;
        removalTime = null;
    }

    public void OnPostRender(RenderTarget source, RenderTarget destination)
    {
        if (_tick > 0 && _source is null)
            Capture(source);
        Blitter.Blit(source, destination);
    }

    protected override void OnUpdate()
    {
        if (Clock.Time >= removalTime)
            Destroy();
        if (_source is null)
            return;

        if (_tick > 0)
        {
            BlurOnce(_source, material!, Scalar.Lerp(BlurAmount, 0, _tick / Duration));
            _tick -= Clock.DeltaTime;
        }

        if (_tick <= 0)
        {
            DropSource();
            removalTime = Clock.Time + SecondsUntilRemoval;
        }
    }

    protected override void OnDestroy()
    {
        DropSource();
        material?.Destroy();
    }

    private void Capture(RenderTarget frame)
    {
        (SrcWidth, SrcHeight) = (frame.Width, frame.Height);
        var size = new TargetSize(SrcWidth, SrcHeight);
        (half, quarter, eighths, sixths) = (size / 2, size / 4, size / 8, size / 16);
        _source = new RenderTarget(SrcWidth, SrcHeight);
        Output = new RenderTarget(half.Width, half.Height);
        Blitter.Blit(frame, _source);
    }

    private void DropSource()
    {
        _source?.Destroy();
        _source = null;
    }

    private void BlurOnce(RenderTarget source, Material blur, float amount)
    {
        if (MaskTexture is not null || MaskTexture != previous)
            blur.SetTexture(maskTexString, previous = MaskTexture);

        float steps = amount * 4;
        numberOfPasses = Math.Clamp((int)MathF.Ceiling(steps), 1, 4);
        blur.SetFloat(
            blurAmountString,
            numberOfPasses == 1 ? steps : amount > 1 ? amount : (steps - MathF.Floor(steps - 0.001f)) * 0.5f + 0.5f);

        // The picture goes down through ever smaller targets and back up.
        ReadOnlySpan<TargetSize> route = numberOfPasses switch
        {
            1 => [half],
            2 => [quarter, half],
            3 => [quarter, eighths, quarter],
            _ => [quarter, eighths, sixths, eighths, quarter],
        };
        var blurred = source;
        foreach (var size in route)
        {
            var next = RenderTarget.Rent(size.Width, size.Height);
            Blitter.Blit(blurred, next, blur, pass);
            if (blurred != source)
                RenderTarget.Return(blurred);
            blurred = next;
        }

        blur.SetTexture(blurTexString, blurred);
        Blitter.Blit(source, Output!, blur, CompositePass);
        RenderTarget.Return(blurred);
    }
}
