/*
 * A target is either in the lent set or in the idle list. Rent takes a fitting idle one or makes a
 * new one, Return moves it back stamped with the current frame, and EndFrame counts frames and
 * destroys what has idled too long. Entries join the list at its end, so the oldest stands first.
 */
namespace Jex.Runtime.Rendering;

/// <summary>Lends render targets, and frees those that nobody has asked for in a while.</summary>
public sealed class TargetPool : IDisposable
{
    private const int IdleFramesKept = 60;

    private readonly List<(RenderTarget Target, int Since)> idle = [];
    private readonly HashSet<RenderTarget> lent = [];
    private int frame;

    public static TargetPool Current => FrameLoop.Service<TargetPool>();

    public int LentCount => lent.Count;
    public int Count => lent.Count + idle.Count;

    public RenderTarget Rent(int width, int height)
    {
        var target = TakeIdle(Math.Max(width, 1), Math.Max(height, 1)) ?? new RenderTarget(width, height);
        // The last borrower may have changed these, so they are reset; the pixels are not.
        target.Wrap = TextureWrap.Clamp;
        target.Filter = TextureFilter.Smooth;
        target.IsOpaque = false;
        lent.Add(target);
        return target;
    }

    public void Return(RenderTarget? target)
    {
        // A second return finds nothing to remove, so no target gets into the idle list twice.
        if (target is not null && lent.Remove(target) && target.IsAlive)
            idle.Add((target, frame));
    }

    public void Dispose()
    {
        foreach (var target in lent.Concat(idle.Select(entry => entry.Target)))
            target.Destroy();
        lent.Clear();
        idle.Clear();
    }

    internal void EndFrame()
    {
        frame++;
        // One returned in frame 10 goes when the count reaches 71.
        while (idle.Count > 0 && frame - idle[0].Since > IdleFramesKept)
        {
            idle[0].Target.Destroy();
            idle.RemoveAt(0);
        }
    }

    private RenderTarget? TakeIdle(int width, int height)
    {
        for (int i = idle.Count - 1; i >= 0; i--)
        {
            var target = idle[i].Target;
            if (target.Width == width && target.Height == height && target.IsAlive)
            {
                idle.RemoveAt(i);
                return target;
            }
        }

        return null;
    }
}
