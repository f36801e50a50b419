/*
 * Gathers triangles into shared vertex and index lists, with batches as runs over the indices.
 * Begin starts each drawable by setting the view and its area as the clip; Add, PushClip and
 * PushMask then work within that view. Geometry from Add and PushMask goes through Append, which
 * moves it to world space and tints it. Clips and masks nest as stacks, so their pops must come in
 * reverse order of the pushes.
 */
using System.Runtime.InteropServices;

namespace Jex.Runtime.Rendering;

/// <summary>Collects a frame's geometry in drawing order and merges neighbours that look alike into batches.</summary>
public sealed class DrawList
{
    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];
    private readonly List<Batch> batches = [];
    private readonly Stack<PixelArea> clips = [];
    private readonly Stack<Batch> masks = [];
    private View view;
    private PixelArea clip;

    /// <summary>The camera being recorded; null for the overlay.</summary>
    public Camera? Camera => view.Camera;

    /// <summary>
    /// These spans look straight into the lists' storage, so they must not be held while geometry
    /// is added: a list that grows moves to a new array.
    /// </summary>
    internal ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    internal ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);
    internal ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(batches);

    public void Add(Mesh mesh, in Matrix4x4 toWorld, Material? material, Texture? texture) =>
        Add(mesh, toWorld, material, texture, Color.White);

    public void Add(Mesh mesh, in Matrix4x4 toWorld, Material? material, Texture? texture, Color tint) =>
        Add(mesh.Span, CollectionsMarshal.AsSpan(mesh.Indices), toWorld, material, texture, tint);

    /// <summary>Adds triangles. No material means the default one, and no texture the material's own.</summary>
    public void Add(
        ReadOnlySpan<Vertex> corners, ReadOnlySpan<int> triangles, in Matrix4x4 toWorld, Material? material, Texture? texture,
        Color tint)
    {
        if (triangles.IsEmpty || tint.A <= 0 || clip.IsEmpty)
            return;

        material = material.Exists() ? material : Material.Default;
        // The texture falls back to the material's own and then to white. The depth is the number
        // of open masks, so geometry inside two masks carries 2.
        var state = new BatchState(material, Resolve(texture ?? material.MainTexture), clip, masks.Count, MaskRole.None);
        var (batch, visible) = Append(corners, triangles, toWorld, tint, state);
        if (!visible)
        {
            // Takes back what Append just added, as every vertex came out with no alpha. The
            // batch's first index is the index count from before the call.
            CollectionsMarshal.SetCount(vertices, vertices.Count - corners.Length);
            CollectionsMarshal.SetCount(indices, batch.FirstIndex);
        }
        else if (batches.Count > view.FirstBatch && batches[^1] is var last && last.State == state)
        {
            // Append puts new indices right behind those of the last batch, so a longer count
            // covers both: 6 and 6 become one run of 12. The FirstBatch test stops a merge into an
            // earlier view's batch, and mask batches differ by role. The batch is a struct copy
            // and has to be written back.
            last.IndexCount += batch.IndexCount;
            last.Untinted &= batch.Untinted;
            batches[^1] = last;
        }
        else
        {
            batches.Add(batch);
        }
    }

    /// <summary>Until <see cref="PopClip"/>, cuts geometry to the upright box that a rectangle covers on the target.</summary>
    public void PushClip(Rect local, in Matrix4x4 toWorld)
    {
        var toClipSpace = toWorld * view.WorldToClip;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in (ReadOnlySpan<Vector2>)
            [new(local.X, local.Y), new(local.X, local.YMax), new(local.XMax, local.YMax), new(local.XMax, local.Y)])
        {
            var projected = Vector4.Transform(corner, toClipSpace);
            // Clip space runs from -1 to 1 and is mapped to a share from 0 to 1. With W 1, an X of
            // -0.5 gives 0.25, which is pixel 300 in an area that starts at 100 and is 800 wide.
            // The floor on W avoids dividing by zero or a negative number for corners level with
            // or behind the camera.
            var share = (new Vector2(projected.X, projected.Y) / MathF.Max(projected.W, 1e-5f) + Vector2.One) / 2;
            var pixel = new Vector2(view.Area.Left + share.X * view.Area.Width, view.Area.Bottom + share.Y * view.Area.Height);
            min = Vector2.Min(min, pixel);
            max = Vector2.Max(max, pixel);
        }

        // The outer clip is kept for PopClip, and the new one is cut to it, so nesting cannot
        // widen the clip.
        clips.Push(clip);
        clip = clip.Intersect(PixelArea.Round(min, max));
    }

    public void PopClip() => clip = clips.Pop();

    /// <summary>Until <see cref="PopMask"/>, cuts geometry to the mesh's visible pixels. The mesh itself is not shown.</summary>
    public void PushMask(Mesh mesh, in Matrix4x4 toWorld, Texture? texture)
    {
        var state = new BatchState(Material.Mask, Resolve(texture), clip, masks.Count, MaskRole.Push);
        var (batch, _) = Append(mesh.Span, CollectionsMarshal.AsSpan(mesh.Indices), toWorld, Color.White, state);
        // Added even when nothing of the mesh is visible, so that the later pop has its matching
        // push.
        batches.Add(batch);
        masks.Push(batch);
    }

    public void PopMask()
    {
        var mask = masks.Pop();
        // Reuses the pushed mesh's indices instead of adding geometry again. The stack is already
        // one shorter here, so adding 1 gives the depth of the mask's contents: an outermost mask
        // is pushed at 0 and popped at 1.
        batches.Add(mask with { State = mask.State with { MaskDepth = masks.Count + 1, Role = MaskRole.Pop } });
    }

    internal void Clear()
    {
        vertices.Clear();
        indices.Clear();
        batches.Clear();
    }

    /// <summary>Starts a drawable with no clip and no mask, whatever the one before it left.</summary>
    internal void Begin(in View next)
    {
        // Open masks are popped rather than dropped, so that each push batch gets its pop batch.
        // Clips leave no batches of their own and can simply be forgotten.
        while (masks.Count > 0)
            PopMask();
        clips.Clear();
        view = next;
        clip = next.Area;
    }

    private static Texture Resolve(Texture? texture) => texture.Exists() ? texture : Texture.White;

    private (Batch Batch, bool Visible) Append(
        ReadOnlySpan<Vertex> corners, ReadOnlySpan<int> triangles, in Matrix4x4 toWorld, Color tint, in BatchState state)
    {
        int firstVertex = vertices.Count;
        bool untinted = true;
        bool visible = false;
        vertices.AddRange(corners);
        // The span is taken after AddRange, which may have moved the storage. Changes go to the
        // list's copies, so the caller's vertices stay as they were. One vertex with alpha above 0
        // makes the whole piece visible, while a single one that is not exactly white makes it
        // tinted.
        foreach (ref var vertex in CollectionsMarshal.AsSpan(vertices)[firstVertex..])
        {
            vertex.Position = Vector3.Transform(vertex.Position, toWorld);
            vertex.Color *= tint;
            untinted &= vertex.Color.ToVector() == Vector4.One;
            visible |= vertex.Color.A > 0;
        }

        int firstIndex = indices.Count;
        indices.AddRange(triangles);
        // Incoming indices count from the piece's own first vertex. With 100 vertices already in
        // the list, index 2 becomes 102.
        foreach (ref int index in CollectionsMarshal.AsSpan(indices)[firstIndex..])
            index += firstVertex;

        return (new Batch(state, firstIndex, triangles.Length, untinted), visible);
    }
}
