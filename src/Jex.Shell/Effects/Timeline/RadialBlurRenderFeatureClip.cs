namespace Jex;

/// <summary>A name that timeline assets may refer to; it holds nothing.</summary>
public sealed class RadialBlurRenderFeatureClip;
