/*
 * Feeds a frame's geometry, views and batches through one hash and returns 64 bits, so equal input
 * gives an equal number. The Add overloads break textures and materials down into plain values,
 * whose bytes are then appended in a fixed order. The hasher is shared between calls, so one call
 * must finish before the next begins.
 */
using System.IO.Hashing;
using System.Runtime.InteropServices;

namespace Jex.Runtime.Rendering;

/// <summary>Sums up everything that decides a recorded frame's pixels, so that an unchanged frame can be skipped.</summary>
internal sealed class FrameFingerprint
{
    private readonly XxHash3 hash = new();

    public ulong Of(ReadOnlySpan<View> views, DrawList list)
    {
        hash.Reset();
        hash.Append(MemoryMarshal.AsBytes(list.Vertices));
        hash.Append(MemoryMarshal.AsBytes(list.Indices));
        foreach (ref readonly var view in views)
        {
            Add(view.Target.Id);
            Add(view.Area);
            Add(view.WorldToClip);
            Add(view.BatchCount);
            // The background matters only to a camera that clears; the overlay has no camera and
            // adds nothing.
            if (view.Camera is { Clears: true })
                Add(view.Camera.Background);
        }

        // Untinted is skipped because it follows from the vertices, and the mask depth because it
        // follows from the order of push and pop roles.
        foreach (var (state, firstIndex, _, _) in list.Batches)
        {
            Add(firstIndex);
            Add(state.Clip);
            Add(state.Role);
            Add(state.Texture);
            Add(state.Material);
        }

        return hash.GetCurrentHashAsUInt64();
    }

    private void Add(Texture texture)
    {
        Add(texture.IsAlive ? texture.Id : 0);
        Add(texture.Version);
        Add(texture.Wrap);
        Add(texture.Filter);
    }

    private void Add(Material material)
    {
        Add(material.Shader?.Id ?? 0);
        // No blend counts as -1, which keeps it apart from the enum value 0.
        Add((int?)material.Blend ?? -1);
        hash.Append(MemoryMarshal.AsBytes(material.Keywords.AsSpan()));
        foreach (var (id, value) in material.Values.Vectors)
        {
            Add(id);
            Add(value);
        }

        foreach (var value in material.Values.Matrices.Values)
            Add(value);
        foreach (var texture in material.Values.Textures.Values)
            Add(texture);
    }

    /// <summary>
    /// Reads the value's bytes in place, which is why T must be unmanaged: a reference would hash
    /// as an address, not as contents.
    /// </summary>
    private void Add<T>(T value)
        where T : unmanaged => hash.Append(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value)));
}
