namespace Jex.Runtime.Rendering;

/// <summary>One camera's share of a recorded frame, or the overlay's.</summary>
internal readonly record struct View(Camera? Camera, RenderTarget Target, PixelArea Area, Matrix4x4 WorldToClip)
{
    public int FirstBatch { get; init; }
    public int BatchCount { get; init; }
}
