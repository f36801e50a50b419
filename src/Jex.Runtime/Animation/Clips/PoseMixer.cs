/*
 * Sums weighted curve values over any number of Sample calls, until Apply writes each property
 * once and clears the sums. Clips that key the same property share one Channel, found by address,
 * so their values blend instead of overwriting each other. A clip is bound to its channels at its
 * first sample, and null marks a curve without a target.
 */
namespace Jex.Runtime.Animation;

/// <summary>Blends samples of clips and writes the result to the object they animate.</summary>
/// <param name="restores">Whether a property goes back to its first value once no sampled clip keys it.</param>
internal sealed class PoseMixer(SceneObject root, bool restores = false)
{
    private readonly Dictionary<PropertyAddress, Channel?> channelsByAddress = [];
    private readonly Dictionary<MotionClip, Channel?[]> channelsByClip = [];
    private readonly List<Channel> channels = [];

    /// <summary>Adds a clip's pose at a position inside it to the blend.</summary>
    public void Sample(MotionClip clip, float position, float weight)
    {
        // Entries of bound pair with the clip's curves by index, so a clip that has gained curves
        // is bound anew. Known addresses keep their channels.
        if (!channelsByClip.TryGetValue(clip, out var bound) || bound.Length != clip.Curves.Count)
            channelsByClip[clip] = bound = Bind(clip);

        for (var i = 0; i < bound.Length; i++)
        {
            if (bound[i] is { } channel)
            {
                channel.Sum += clip.Curves[i].Curve.Evaluate(position) * weight;
                channel.Weight += weight;
            }
        }
    }

    /// <summary>Writes the blend and empties it. Weight that no sample claimed goes to the property's first value.</summary>
    public void Apply()
    {
        for (var i = 0; i < channels.Count; i++)
        {
            var channel = channels[i];
            // IsDriven records whether this round had weight, so the next can tell that a property
            // has just lost its last clip and restore it once.
            var (sum, weight, wasDriven) = (channel.Sum, channel.Weight, channel.IsDriven);
            (channel.Sum, channel.Weight, channel.IsDriven) = (0, 0, weight > 0);
            // Values 2 and 6 at weight 1 each give 8 / 2 = 4. A value of 8 at weight 0.25 over a
            // rest of 4 gives 2 + 4 * 0.75 = 5. With no weight the result is the rest value
            // itself.
            if (weight > 0 || (wasDriven && restores))
                channel.Write(weight >= 1 ? sum / weight : sum + channel.Rest * (1 - weight));
        }
    }

    private Channel?[] Bind(MotionClip clip) => [.. clip.Curves.Select(curve => ChannelAt(curve.Address, clip))];

    private Channel? ChannelAt(PropertyAddress written, MotionClip clip)
    {
        // Member lookup ignores case, so spellings that differ only in case must share a channel.
        var address = written with { Property = written.Property.ToLowerInvariant() };
        if (channelsByAddress.TryGetValue(address, out var known))
            return known;

        if (FindOwner(address) is not { } owner || PropertyAccess.Find(owner.GetType(), address.Property) is not { } access)
        {
            EngineLog.Warning(
                $"Clip \"{clip.Name}\" finds no {written.Component.Name}.{written.Property} at \"{root.Name}/{written.Path}\".");
            // Remembering the failure limits the warning to one per address, and this mixer does
            // not search there again.
            return channelsByAddress[address] = null;
        }

        channels.Add(new Channel(owner, access));
        return channelsByAddress[address] = channels[^1];
    }

    private Entity? FindOwner(PropertyAddress address)
    {
        var found = address.Path.Length == 0 ? root : root.Transform.Find(address.Path)?.SceneObject;
        return address.Component == typeof(SceneObject) ? found : found?.GetComponent(address.Component);
    }

    private sealed class Channel(Entity owner, PropertyAccess access)
    {
        /// <summary>
        /// Read once, when the channel is made, which is before this mixer first writes the
        /// property.
        /// </summary>
        public float Rest { get; } = access.Get(owner);
        public float Sum { get; set; }
        public float Weight { get; set; }
        public bool IsDriven { get; set; }

        public void Write(float value)
        {
            // Skipping equal values spares the owner a needless run of its setter.
            if (owner.IsAlive && access.Get(owner) != value)
                access.Set(owner, value);
        }
    }
}
