/*
 * Keeps at most one borrowed target per id and hands each back to RenderTarget once, through
 * Release or ReleaseAll.
 */
namespace Jex.Runtime.Rendering;

/// <summary>The targets that command buffers have borrowed in this frame, by id.</summary>
internal sealed class TemporaryTargets
{
    private readonly Dictionary<int, RenderTarget> borrowed = [];

    public RenderTarget? Find(int id) => borrowed.GetValueOrDefault(id);

    public void Request(int id, TargetSize size)
    {
        // Asking again for a borrowed id returns its old target first, which overwriting the entry
        // would lose.
        Release(id);
        borrowed[id] = RenderTarget.Rent(size.Width, size.Height);
    }

    public void Release(int id)
    {
        if (borrowed.Remove(id, out var target))
            RenderTarget.Return(target);
    }

    public void ReleaseAll()
    {
        foreach (var target in borrowed.Values)
            RenderTarget.Return(target);
        borrowed.Clear();
    }
}
