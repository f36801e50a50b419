/*
 * Holds what a skeleton file says, with names still unresolved and defaults for what it omits.
 * SkeletonData.Load has it filled from YAML, and the SkeletonData constructor turns its entries
 * into bones, slots and motions. A slot is itself a picture entry, so its placement serves as the
 * default for the pictures listed under it.
 */
namespace Jex.Runtime.Animation;

/// <summary>The YAML form of a skeleton, as docs/animation.md describes it.</summary>
internal sealed class SkeletonFile
{
    public Texture? Picture { get; set; }
    public float PixelsPerUnit { get; set; } = 100;
    public float Mix { get; set; } = 0.2f;
    public Dictionary<string, BoneEntry> Bones { get; set; } = [];
    public Dictionary<string, SlotEntry> Slots { get; set; } = [];
    /// <summary>
    /// A null value counts as an animation with no keys or events.
    /// </summary>
    public Dictionary<string, AnimationEntry?> Animations { get; set; } = [];

    internal struct BoneEntry
    {
        public string? Parent { get; set; }
        public Vector2 At { get; set; }
    }

    internal class PictureEntry
    {
        public Texture? Picture { get; set; }
        public Rect? Region { get; set; }
        public Vector2? At { get; set; }
        /// <summary>
        /// Null means unsaid, unlike zero: a picture's angle of 0 overrides a slot's angle of 90.
        /// </summary>
        public float? Angle { get; set; }
        public Vector2? Scale { get; set; }

        /// <summary>Takes what this picture leaves unsaid from its slot and from the skeleton.</summary>
        public PicturePlacement Over(PictureEntry slot, Texture? sheet)
        {
            var texture = Picture ?? slot.Picture ?? sheet ?? throw new FormatException("a slot has no picture");
            // Scale and turn come before the move, so they leave At itself unchanged: at scale 2
            // and At (10, 0), the point (3, 0) lands on (16, 0).
            var toSkeleton = Matrix3x2.CreateScale(Scale ?? slot.Scale ?? Vector2.One)
                * Matrix3x2.CreateRotation(float.DegreesToRadians(Angle ?? slot.Angle ?? 0))
                * Matrix3x2.CreateTranslation(At ?? slot.At ?? Vector2.Zero);
            var region = Region ?? slot.Region ?? new Rect(0, 0, texture.Width, texture.Height);
            return new PicturePlacement(texture, region, toSkeleton);
        }
    }

    internal sealed class SlotEntry : PictureEntry
    {
        public string? Bone { get; set; }
        public List<string> Bend { get; set; } = [];
        /// <summary>
        /// Matters only when Bend names several bones. At 0.5, a bone 40 pixels long bends within
        /// 20 pixels to each side of the next joint.
        /// </summary>
        public float Softness { get; set; } = 0.5f;
        public Color Color { get; set; } = Color.White;
        /// <summary>
        /// Null leaves the slot with the material of the component that draws it.
        /// </summary>
        public BlendMode? Blend { get; set; }
        public Dictionary<string, PictureEntry> Pictures { get; set; } = [];
        /// <summary>
        /// Null shows the first picture.
        /// </summary>
        public string? Show { get; set; }
    }

    internal sealed class AnimationEntry
    {
        public float Length { get; set; }
        /// <summary>
        /// Applies to key rows that name no ease of their own.
        /// </summary>
        public Ease Ease { get; set; } = Ease.InOutSine;
        public Dictionary<string, BoneKeys> Bones { get; set; } = [];
        public Dictionary<string, SlotKeys> Slots { get; set; } = [];
        public List<NameAtTime> Events { get; set; } = [];
    }

    internal sealed class BoneKeys
    {
        public KeyRows? Move { get; set; }
        public KeyRows? Rotate { get; set; }
        public KeyRows? Scale { get; set; }
    }

    internal sealed class SlotKeys
    {
        public KeyRows? Color { get; set; }
        public KeyRows? Alpha { get; set; }
        public List<NameAtTime> Show { get; set; } = [];
    }

    internal readonly record struct NameAtTime(float Time, string Name) : IAuthoredValue<NameAtTime>
    {
        public static NameAtTime Read(DocumentNode node, AuthoredReader reader) => reader.ItemsOf(node) is [var time, var name]
            ? new NameAtTime(reader.Read<float>(time), reader.TextOf(name))
            : throw reader.Error(node, "expected a time and a name");
    }
}
