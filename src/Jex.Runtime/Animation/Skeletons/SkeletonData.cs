/*
 * Turns the YAML form of a skeleton into bones, slots and animations that address one flat pose
 * array. Load reads a SkeletonFile, and the constructor resolves its names to indices, so an
 * unknown bone or slot fails the load. The steps depend on each other: the bones and the slot
 * count size the layout, slots need bones and layout, and animations need all of them. A Skeleton
 * copies SetupPose, and each SkeletonMotion overwrites the channels it keys.
 */
namespace Jex.Runtime.Animation;

/// <summary>The bones, pictures and animations of a character, shared by all its instances; a ".skeleton" file.</summary>
public sealed class SkeletonData : Asset, ILoadable<SkeletonData>
{
    private readonly List<Bone> bones = [];
    private readonly List<Slot> slots = [];
    private readonly List<SkeletonMotion> animations = [];

    private SkeletonData(SkeletonFile file)
    {
        PixelsPerUnit = file.PixelsPerUnit > 0 ? file.PixelsPerUnit : throw new FormatException("pixelsPerUnit must be above 0");
        Mix = file.Mix;
        // A parent is looked up among the bones added so far, so one listed after its child
        // throws. Skeleton.PlaceBones needs this order to find the parent's matrix ready.
        foreach (var (name, bone) in file.Bones)
            bones.Add(new Bone(name, bone.Parent is null ? -1 : IndexOfBone(bone.Parent), bone.At));

        Layout = new PoseLayout(bones.Count, file.Slots.Count);
        SetupPose = new float[Layout.Length];
        // Zeros suit moves and angles, but a scale of 0 would collapse the bone's pictures onto
        // its joint.
        for (var i = 0; i < bones.Count; i++)
            Vector2.One.CopyTo(SetupPose, PoseLayout.OfBone(i) + PoseLayout.Scale);
        foreach (var (name, slot) in file.Slots)
            AddSlot(name, slot, file.Picture);
        foreach (var (name, animation) in file.Animations)
            AddAnimation(name, animation ?? new());

        EventNames = [.. file.Animations.Values.SelectMany(entry => entry?.Events ?? []).Select(entry => entry.Name).Distinct()];
    }

    public static string Extension => ".skeleton";

    /// <summary>How many of the skeleton's pixels make a unit in the world. On a canvas a pixel is a unit.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>Seconds over which one animation gives way to the next on a track.</summary>
    public float Mix { get; }

    /// <summary>Parents come before their children.</summary>
    public IReadOnlyList<Bone> Bones => bones;

    public IReadOnlyList<SkeletonMotion> Animations => animations;

    /// <summary>The names of the animations' events, in the order of their first use.</summary>
    public IReadOnlyList<string> EventNames { get; }

    /// <summary>From back to front.</summary>
    internal IReadOnlyList<Slot> Slots => slots;

    internal PoseLayout Layout { get; }

    internal float[] SetupPose { get; }

    public static SkeletonData Load(SourceFile file) => new(file.ReadYaml<SkeletonFile>());

    public SkeletonMotion? FindAnimation(string name) => animations.Find(animation => animation.Name == name);

    /// <summary>
    /// Throws instead of returning -1, which as a parent would mean a root bone.
    /// </summary>
    internal int IndexOfBone(string name) =>
        bones.FindIndex(bone => bone.Name == name) is >= 0 and var index
            ? index
            : throw new FormatException($"unknown bone \"{name}\"");

    private void AddSlot(string name, SkeletonFile.SlotEntry entry, Texture? sheet)
    {
        // Without a bend, one bone carries the slot rigidly: the named one or else the bone that
        // shares the slot's name.
        List<string> carriers = entry.Bend.Count > 0 ? entry.Bend : [entry.Bone ?? name];
        var chain = new BendChain([.. carriers.Select(IndexOfBone)], bones, entry.Softness);
        // A slot that lists no pictures is its own single picture, under its own name.
        var pictures = entry.Pictures.Count > 0 ? entry.Pictures : new() { [name] = entry };
        var slot = new Slot(
            name,
            entry.Blend,
            [.. pictures.Select(picture => new SlotPicture(picture.Key, picture.Value.Over(entry, sheet), chain))]);

        // The count is the index this slot is about to get, so the channels must be written before
        // it is added.
        var channels = SetupPose.AsSpan(Layout.OfSlot(slots.Count));
        entry.Color.ToVector().CopyTo(channels[PoseLayout.Tint..]);
        channels[PoseLayout.Picture] = entry.Show is null ? 0 : slot.IndexOfPicture(entry.Show);
        slots.Add(slot);
    }

    private void AddAnimation(string name, SkeletonFile.AnimationEntry entry)
    {
        List<(int Channel, Curve Curve)> curves = [];
        foreach (var (bone, keys) in entry.Bones)
        {
            var first = PoseLayout.OfBone(IndexOfBone(bone));
            AddCurves(first + PoseLayout.Move, 2, keys.Move);
            AddCurves(first + PoseLayout.Angle, 1, keys.Rotate);
            AddCurves(first + PoseLayout.Scale, 2, keys.Scale);
        }

        foreach (var (slotName, keys) in entry.Slots)
        {
            var slot = slots.Find(known => known.Name == slotName) ?? throw new FormatException($"unknown slot \"{slotName}\"");
            // With 3 bones, slot 1 starts at channel 3 * 5 + 1 * 5 = 20, its alpha is 23 and its
            // picture 24.
            var first = Layout.OfSlot(slots.IndexOf(slot));
            AddCurves(first + PoseLayout.Tint, 4, keys.Color);
            // Added after the colour, so that Sample writes it last and it wins where both are
            // keyed.
            AddCurves(first + PoseLayout.Alpha, 1, keys.Alpha);
            if (keys.Show.Count > 0)
                curves.Add((first + PoseLayout.Picture, PictureCurve(slot, keys.Show)));
        }

        // The sort is stable: events at the same time keep the order in which they were written.
        var events = entry.Events.Select(moment => new SkeletonEvent(moment.Time, moment.Name)).OrderBy(e => e.Time).ToList();
        // A stated length can extend the animation past its last key or event but not cut it
        // short. It also keeps Max from failing when there are neither.
        var duration = curves.Select(bound => bound.Curve.EndTime).Concat(events.Select(e => e.Time)).Append(entry.Length).Max();
        animations.Add(new SkeletonMotion(name, duration, [.. curves], events));

        // Column n of the keys drives channel + n. Absent keys add no curves, so the channel keeps
        // what the setup pose or a lower track gave it.
        void AddCurves(int channel, int width, KeyRows? keys) =>
            curves.AddRange(keys?.ToCurves(width, entry.Ease).Select((curve, offset) => (channel + offset, curve)) ?? []);
    }

    /// <summary>
    /// The keys step because a blended index would show a wrong picture: halfway from 0 to 2 lies
    /// 1.
    /// </summary>
    private static Curve PictureCurve(Slot slot, List<SkeletonFile.NameAtTime> changes) =>
        changes.Aggregate(new Curve(), (curve, change) => curve.Add(change.Time, slot.IndexOfPicture(change.Name), Ease.Step));
}
