namespace Vorla;

/// <summary>Switches one part of the avatar in an object's tree between the frames of what its pattern chose.</summary>
internal sealed class AvatarFacePart(Component owner) : IFacePart
{
    private string basePart = "";
    private string? shownFrame;

    public bool IsAlive => Avatar is not null;

    private AvatarImage? Avatar => field = field.OrNull() ?? owner.GetComponentInChildren<AvatarImage>(includeInactive: true);

    public void Show(string tag, MiniAnimationData.Data frame)
    {
        if (Avatar is not { } avatar)
            return;

        // Anything but our own frame is a new expression, which may arrive in mid-blink and must outlast it.
        var current = avatar.AvatarPattern.GetPatternName(tag);
        if (current != shownFrame)
            basePart = AvatarData.ToPatternName(current);
        if (basePart.Length > 0)
            avatar.ChangePattern(tag, shownFrame = frame.ComvertName(basePart));
    }

    public void Rest(string tag)
    {
        if (Avatar is { } avatar && avatar.AvatarPattern.GetPatternName(tag) == shownFrame)
            avatar.ChangePattern(tag, basePart);
        shownFrame = null;
    }
}
