namespace Jex;

/// <summary>The authored values that every effect has.</summary>
[AuthoredData]
public class ScreenRenderFeatureSettings
{
    public RenderEvent PassEvent = RenderEvent.AfterPostProcessing;
}
