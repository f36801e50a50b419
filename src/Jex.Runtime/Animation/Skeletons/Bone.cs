namespace Jex.Runtime.Animation;

/// <summary>A joint of a skeleton.</summary>
/// <param name="Parent">The index of an earlier bone, or -1.</param>
/// <param name="Joint">Where the bone turns, in the skeleton's pixels in the setup pose.</param>
public sealed record Bone(string Name, int Parent, Vector2 Joint);
