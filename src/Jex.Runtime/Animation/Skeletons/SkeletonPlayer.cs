namespace Jex.Runtime.Animation;

/// <summary>
/// Animates a skeleton, which a <see cref="SkeletonRenderer"/> or <see cref="SkeletonGraphic"/> beside it draws.
/// </summary>
public sealed class SkeletonPlayer : AnimatedComponent
{
    /// <summary>What track 0 plays from the start.</summary>
    [Authored]
    private string animation = "";

    private Instance? instance;

    /// <summary>Other data starts a new skeleton with new tracks.</summary>
    public SkeletonData? Data { get; set; }

    /// <summary>Whether the authored animation, and one set through <see cref="AnimationName"/>, loops.</summary>
    public bool Loop { get; set; } = true;

    public float TimeScale { get; set; } = 1;

    public Skeleton Skeleton => Live.Skeleton;

    public SkeletonTracks Tracks => Live.Tracks;

    /// <summary>The animation on track 0. Setting the one that is playing does not restart it.</summary>
    public string? AnimationName
    {
        get => Tracks.NameOn(0);
        set
        {
            if (string.IsNullOrEmpty(value))
                Tracks.Clear(0);
            else if (value != AnimationName)
                Tracks.Set(0, value, Loop);
        }
    }

    internal override FramePhase Phase => FramePhase.Skeletons;

    private Instance Live
    {
        get
        {
            var data = Data ?? throw new InvalidOperationException($"'{Name}' has no skeleton data.");
            if (instance is null || instance.Skeleton.Data != data)
            {
                var skeleton = new Skeleton(data);
                instance = new Instance(skeleton, new SkeletonTracks(skeleton));
                AnimationName = animation;
                instance.Tracks.Advance(0);
            }
            return instance;
        }
    }

    public override void Advance(float seconds)
    {
        if (Data is not null)
            Tracks.Advance(seconds * TimeScale);
    }

    /// <summary>Draws the slots from back to front, in the skeleton's pixels.</summary>
    internal void Draw(DrawList list, Mesh scratch, in Matrix4x4 toWorld, Material? material, Color tint)
    {
        if (!Data.Exists())
            return;
        for (var slot = 0; slot < Data.Slots.Count; slot++)
        {
            if (Skeleton.PictureOf(slot, out var color) is not { } picture)
                continue;
            scratch.Clear();
            picture.AddTo(scratch, Skeleton.Movements, color);
            var slotMaterial = Data.Slots[slot].Blend is { } blend ? Material.For(blend) : material;
            list.Add(scratch, toWorld, slotMaterial, picture.Texture, tint);
        }
    }

    private sealed record Instance(Skeleton Skeleton, SkeletonTracks Tracks);
}
