namespace Jex.Runtime.Animation;

/// <summary>Where each animated number of a skeleton sits in the flat array that holds its pose.</summary>
internal readonly record struct PoseLayout(int BoneCount, int SlotCount)
{
    /// <summary>Offsets among a bone's channels: a move (x, y), an angle and a scale (x, y).</summary>
    public const int Move = 0, Angle = 2, Scale = 3, PerBone = 5;

    /// <summary>Offsets among a slot's channels: a colour (r, g, b, a) and the index of the picture shown.</summary>
    public const int Tint = 0, Alpha = 3, Picture = 4, PerSlot = 5;

    public int Length => OfSlot(SlotCount);

    public static int OfBone(int bone) => bone * PerBone;

    public int OfSlot(int slot) => OfBone(BoneCount) + slot * PerSlot;

    /// <summary>
    /// Makes <paramref name="pose"/> a mix that is <paramref name="weight"/> parts itself and the rest the other.
    /// </summary>
    public void Mix(ReadOnlySpan<float> other, Span<float> pose, float weight)
    {
        // A picture cannot be half shown: it changes in the middle of the mix.
        for (var i = 0; i < pose.Length; i++)
        {
            var isPicture = i >= OfSlot(0) && (i - OfSlot(0)) % PerSlot == Picture;
            pose[i] = float.Lerp(other[i], pose[i], isPicture ? MathF.Round(weight) : weight);
        }
    }
}
