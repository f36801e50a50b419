/*
 * Forwards each axis pass to a subclass and detects later changes by comparing fingerprints.
 * Arrange stores the fingerprint, and OnUpdate marks the layout dirty when the current one
 * differs.
 */
namespace Vorla;

/// <summary>A layout that runs its two passes again whenever its rectangle or one of its children has changed.</summary>
public abstract class UguiLayoutControllerBase : LayoutController
{
    private RectTransform? cachedRectTransform;
    private int seenTransforms;

    public RectTransform CachedRectTransform => cachedRectTransform ??= RectTransform;

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    protected sealed override void Arrange(Axis axis)
    {
        if (axis == Axis.Horizontal)
            SetLayoutHorizontal();
        else
            SetLayoutVertical();
        // Taken after the pass, so that the moves the layout itself made do not count as a change.
        seenTransforms = Fingerprint();
    }

    protected override void OnUpdate()
    {
        if (Fingerprint() != seenTransforms)
            MarkDirty();
    }

    /// <summary>
    /// Child order matters to the hash, so reordering also triggers a layout.
    /// </summary>
    private int Fingerprint()
    {
        var hash = new HashCode();
        hash.Add(RectTransform.Rect);
        foreach (var child in Transform.Children)
            hash.Add((child.Id, child.LocalPosition, child.LocalScale, (child as RectTransform)?.Rect));
        return hash.ToHashCode();
    }
}
