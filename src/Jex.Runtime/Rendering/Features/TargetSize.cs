namespace Jex.Runtime.Rendering;

/// <summary>All that tells render targets apart: each has 8-bit RGBA, one sample, and depth only when drawing needs it.</summary>
public readonly record struct TargetSize(int Width, int Height)
{
    public static TargetSize operator >>(TargetSize size, int halvings) => new(size.Width >> halvings, size.Height >> halvings);

    public static TargetSize operator /(TargetSize size, int divisor) => new(size.Width / divisor, size.Height / divisor);
}
