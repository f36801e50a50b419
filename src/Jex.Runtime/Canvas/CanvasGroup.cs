namespace Jex.Runtime.Canvas;

/// <summary>Fades, locks or lets the pointer through everything on and below its object.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether the groups on and above an object let its controls be used.</summary>
    public static bool AllowsInteraction(Transform transform) => GroupState.At(transform).Interactable;
}

/// <summary>The combined effect of the canvas groups down to some object.</summary>
internal readonly record struct GroupState(float Alpha, bool Interactable, bool BlocksRaycasts)
{
    private static readonly GroupState Free = new(1, true, true);

    public static GroupState At(Transform? transform) =>
        transform is null ? Free : At(transform.Parent).With(transform.GetComponent<CanvasGroup>());

    public GroupState With(CanvasGroup? group)
    {
        if (group is not { Enabled: true })
            return this;
        var outer = group.IgnoreParentGroups ? Free : this;
        return new GroupState(
            outer.Alpha * group.Alpha, outer.Interactable && group.Interactable, outer.BlocksRaycasts && group.BlocksRaycasts);
    }
}
