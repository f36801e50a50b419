namespace Assets.Scripts.RenderFeature;

/// <summary>What a <see cref="BlitPass"/> draws with, and when.</summary>
[AuthoredData]
public sealed class BlitSettings
{
    public Material Material = null!;
    public RenderEvent PassEvent = RenderEvent.AfterOpaques;
}
