namespace Jex;

/// <summary>A timeline track for clips that drive a screen effect.</summary>
public sealed class RenderFeatureTrack : Track;
