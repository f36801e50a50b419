namespace Vorla;

/// <summary>Raised with a capture component that holds a new picture.</summary>
public class CaptureCameraEvent : EventList<CaptureCamera>;

/// <summary>While enabled, keeps a copy of every picture that the camera beside it draws.</summary>
public class CaptureCamera : Component, IPostRender
{
    /// <summary>The last picture, while enabled. The next one replaces it, so whoever wants to keep it makes a copy.</summary>
    public RenderTarget? CaptureImage { get; private set; }

    public CaptureCameraEvent OnCaptured { get; set; } = new();

    public void OnPostRender(RenderTarget source, RenderTarget destination)
    {
        if (CaptureImage?.Size != source.Size)
        {
            CaptureImage?.Destroy();
            CaptureImage = new RenderTarget(source.Width, source.Height);
        }
        Blitter.Blit(source, CaptureImage!);
        Blitter.Blit(source, destination);
        OnCaptured.Invoke(this);
    }

    /// <summary>Lets the last picture go: a camera keeps this component once it has captured, long after anyone waits.</summary>
    protected override void OnDisable()
    {
        CaptureImage?.Destroy();
        CaptureImage = null;
    }

    protected override void OnDestroy() => CaptureImage?.Destroy();
}
