namespace Jex.Runtime.Animation;

/// <summary>The live pose and tint of one character made from a <see cref="SkeletonData"/>.</summary>
public sealed class Skeleton
{
    private readonly float[] pose;
    private readonly float[] placedPose;
    private readonly Matrix3x2[] movements;

    public Skeleton(SkeletonData data)
    {
        Data = data;
        pose = [.. data.SetupPose];
        placedPose = [.. pose];
        movements = new Matrix3x2[data.Bones.Count];
        Array.Fill(movements, Matrix3x2.Identity);
    }

    public SkeletonData Data { get; }

    /// <summary>Multiplies the colour of every slot.</summary>
    public Color Color { get; set; } = Color.White;

    internal Span<float> Pose => pose;

    /// <summary>For each bone, what takes a point of the setup pose to where that bone now carries it.</summary>
    internal ReadOnlySpan<Matrix3x2> Movements => movements;

    /// <summary>Puts the bones into the setup pose.</summary>
    public void ResetBones() => Data.SetupPose.AsSpan(0, Data.Layout.OfSlot(0)).CopyTo(pose);

    /// <summary>Puts the bones and the slots into the setup pose.</summary>
    public void ResetPose() => Data.SetupPose.CopyTo(pose, 0);

    /// <summary>Where a bone's joint is now, in the skeleton's pixels.</summary>
    public Vector2 JointOf(string boneName)
    {
        var index = Data.IndexOfBone(boneName);
        return Vector2.Transform(Data.Bones[index].Joint, movements[index]);
    }

    /// <summary>The picture that a slot shows now, if any, and its colour with the skeleton's tint.</summary>
    internal SlotPicture? PictureOf(int slot, out Color color)
    {
        var channels = placedPose.AsSpan(Data.Layout.OfSlot(slot), PoseLayout.PerSlot);
        color = new Color(channels[0], channels[1], channels[2], channels[PoseLayout.Alpha]) * Color;
        var index = (int)channels[PoseLayout.Picture];
        return index >= 0 && color.A > 0 ? Data.Slots[slot].Pictures[index] : null;
    }

    /// <summary>Works out where the pose puts every bone.</summary>
    internal void PlaceBones()
    {
        if (pose.AsSpan().SequenceEqual(placedPose))
            return;

        pose.CopyTo(placedPose, 0);
        for (var i = 0; i < movements.Length; i++)
        {
            var bone = Data.Bones[i];
            var channels = pose.AsSpan(PoseLayout.OfBone(i), PoseLayout.PerBone);
            var own = Matrix3x2.CreateScale(new Vector2(channels[PoseLayout.Scale..]), bone.Joint)
                * Matrix3x2.CreateRotation(float.DegreesToRadians(channels[PoseLayout.Angle]), bone.Joint);
            own.Translation += new Vector2(channels[PoseLayout.Move..]);
            movements[i] = bone.Parent < 0 ? own : own * movements[bone.Parent];
        }
    }
}
