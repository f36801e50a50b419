using System.Collections;

namespace Jex;

public static partial class JexUtil
{
    private static readonly Vector2 ParkingPosition = new(100000, 100000);

    // Overlapping rebuilds of one rectangle share its real position; the last to end puts it back.
    private static readonly Dictionary<RectTransform, (Vector2 Position, int Rebuilds)> Parked = [];

    /// <summary>Lays out a tree one level per frame, deepest first, and leaves its layout groups and size fitters off.</summary>
    public static IEnumerator RebuildContentLayout(SceneEntity root)
    {
        Stack<List<ContentLayoutCell>> levels = new([[new ContentLayoutCell(root.Transform)]]);
        while (levels.Peek().Count > 0)
            levels.Push([.. levels.Peek().SelectMany(cell => cell.ChildCellList)]);

        while (levels.TryPop(out var level))
        {
            level.ForEach(cell => cell.SetLayoutEnabled(true));
            try
            {
                yield return null;
            }
            finally
            {
                level.ForEach(cell => cell.SetLayoutEnabled(false));
            }
        }
    }

    /// <inheritdoc cref="RebuildContentLayout"/>
    public static Task RebuildContentLayoutAsync(SceneEntity root, CancellationToken token) =>
        StepEachFrame(RebuildContentLayout(root), token);

    /// <summary>Rebuilds the layout out of sight, and puts the rectangle back however the rebuild ends.</summary>
    public static IEnumerator DefaultRebuildContentLayout(RectTransform rect)
    {
        var (position, rebuilds) = Parked.GetValueOrDefault(rect, (rect.AnchoredPosition, 0));
        Parked[rect] = (position, rebuilds + 1);
        rect.AnchoredPosition = ParkingPosition;
        var rebuild = RebuildContentLayout(rect);
        try
        {
            while (rebuild.MoveNext())
                yield return null;
        }
        finally
        {
            ((IDisposable)rebuild).Dispose();
            Unpark(rect);
        }
    }

    /// <inheritdoc cref="DefaultRebuildContentLayout"/>
    public static Task DefaultRebuildContentLayoutAsync(RectTransform rect, CancellationToken token) =>
        StepEachFrame(DefaultRebuildContentLayout(rect), token);

    private static void Unpark(RectTransform rect)
    {
        Parked.Remove(rect, out var parked);
        if (parked.Rebuilds > 1)
            Parked[rect] = parked with { Rebuilds = parked.Rebuilds - 1 };
        else
            rect.AnchoredPosition = parked.Position;
    }

    private static async Task StepEachFrame(IEnumerator steps, CancellationToken token)
    {
        using var cleanUp = (IDisposable)steps;
        while (steps.MoveNext())
            await Frames.Next(token);
    }
}
