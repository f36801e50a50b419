namespace Jex.Runtime.Animation;

/// <summary>A place in a skeleton's drawing order that shows one of its pictures at a time, or none.</summary>
internal sealed record Slot(string Name, BlendMode? Blend, SlotPicture[] Pictures)
{
    /// <summary>-1 for "none".</summary>
    public int IndexOfPicture(string name)
    {
        var index = Array.FindIndex(Pictures, picture => picture.Name == name);
        return index >= 0 || name == "none" ? index : throw new FormatException($"slot \"{Name}\" has no picture \"{name}\"");
    }
}
