namespace Jex.Runtime.Rendering;

internal enum MaskRole
{
    None,
    Push,
    Pop,
}

/// <summary>Everything two pieces of geometry must share to be drawn by one call.</summary>
internal readonly record struct BatchState(Material Material, Texture Texture, PixelArea Clip, int MaskDepth, MaskRole Role);

/// <summary>A run of a draw list's indices; it is <c>Untinted</c> when all of its vertices are opaque white.</summary>
internal record struct Batch(BatchState State, int FirstIndex, int IndexCount, bool Untinted);
