/*
 * Draw and Raycast walk the same tree from a canvas's own object, and both ask Node.TryRead first,
 * which reads an object's components or rejects its whole subtree. Group state and the clip
 * rectangle pass down by value, so siblings do not affect each other. Draw goes parent first and
 * children in order, so later objects cover earlier ones; Raycast goes the opposite way and lists
 * hits front to back.
 */
namespace Jex.Runtime.Canvas;

/// <summary>Goes through the objects of one canvas, to draw them or to find those under the pointer.</summary>
internal static class CanvasWalk
{
    public static void Draw(UiCanvas canvas, DrawList list) =>
        Draw(canvas.Transform, canvas, GroupState.At(canvas.Transform.Parent), clip: null, list);

    public static void Raycast(UiCanvas canvas, Vector2 screenPoint, Camera? camera, List<Graphic> hits) =>
        Raycast(canvas.Transform, canvas, GroupState.At(canvas.Transform.Parent), screenPoint, camera, hits);

    private static void Draw(Transform transform, UiCanvas canvas, GroupState groups, RectTransform? clip, DrawList list)
    {
        if (!Node.TryRead(transform, canvas, out var node))
            return;

        groups = groups.With(node.Group);
        var toWorld = transform.LocalToWorld;
        if (node.ClipsToRect)
        {
            clip = (RectTransform)transform;
            list.PushClip(clip.Rect, toWorld);
        }

        if (node.Graphic is { } graphic && node.Mask is not { ShowGraphic: false })
        {
            var tint = graphic.Tint.WithAlpha(graphic.Tint.A * groups.Alpha);
            if (tint.A > 0 && graphic.Mesh.Indices.Count > 0 && (clip is null || Reaches(graphic, toWorld, clip)))
                graphic.Draw(list, toWorld, tint);
        }

        // The graphic's mesh shapes the mask even when the graphic itself was not drawn. A mask
        // without a graphic masks nothing. The pops below mirror the pushes, so mask and clip stay
        // nested.
        var mask = node.Mask is null ? null : node.Graphic;
        if (mask is not null)
            list.PushMask(mask.Mesh, toWorld, mask.MainTexture);
        foreach (var child in transform.Children)
            Draw(child, canvas, groups, clip, list);
        if (mask is not null)
            list.PopMask();
        if (node.ClipsToRect)
            list.PopClip();
    }

    /// <summary>False when the graphic lies wholly outside the clipping rectangle, as most of a long list does.</summary>
    private static bool Reaches(Graphic graphic, in Matrix4x4 toWorld, RectTransform clip)
    {
        var toClip = toWorld * clip.WorldToLocal;
        var (bounds, window) = (graphic.MeshBounds, clip.Rect);
        var distance = Vector2.Abs(Vector2.Transform(bounds.Center, toClip) - window.Center);
        // The full size of the graphic's box along the clip's axes, rotation included. With a
        // window 100 wide and a graphic 20 wide, centres 61 apart exceed (20 + 100) / 2 = 60 and
        // the graphic is skipped; at 60 it is kept.
        var extent = Vector2.Abs(new Vector2(toClip.M11, toClip.M12)) * bounds.Width
            + Vector2.Abs(new Vector2(toClip.M21, toClip.M22)) * bounds.Height;
        return !Vector2.GreaterThanAny(distance, (extent + window.Size) / 2);
    }

    private static void Raycast(
        Transform transform, UiCanvas canvas, GroupState groups, Vector2 screenPoint, Camera? camera, List<Graphic> hits)
    {
        if (!Node.TryRead(transform, canvas, out var node))
            return;
        // A filter that refuses the point hides the children too, not just this object's graphic.
        foreach (var component in transform.SceneObject.Components)
        {
            if (component.Enabled && component is IRaycastFilter filter && !filter.IsRaycastLocationValid(screenPoint, camera))
                return;
        }

        groups = groups.With(node.Group);
        for (var i = transform.ChildCount - 1; i >= 0; i--)
            Raycast(transform.GetChild(i), canvas, groups, screenPoint, camera, hits);

        if (groups.BlocksRaycasts
            && node.Graphic is { RaycastTarget: true } graphic
            && CanvasSpace.ScreenToLocal(transform, screenPoint, camera, out var local)
            && graphic.RectTransform.Rect.Contains(local)
            && graphic.HitTest(local))
        {
            hits.Add(graphic);
        }
    }

    /// <summary>The enabled components of one object that matter to its canvas.</summary>
    private struct Node
    {
        public Graphic? Graphic;
        public CanvasGroup? Group;
        public PictureMask? Mask;
        public bool ClipsToRect;

        /// <returns>False when the object and everything below it is hidden or belongs to another canvas.</returns>
        public static bool TryRead(Transform transform, UiCanvas canvas, out Node node)
        {
            node = default;
            if (!transform.SceneObject.ActiveSelf || transform.LocalScale.X == 0 || transform.LocalScale.Y == 0)
                return false;

            foreach (var component in transform.SceneObject.Components)
            {
                switch (component)
                {
                    // Must precede the case for disabled components, or a switched-off inner
                    // canvas would be passed over and its children still walked. An enabled inner
                    // canvas that does not override sorting is walked as part of this one.
                    case UiCanvas inner when inner != canvas && (inner.OverrideSorting || !inner.Enabled):
                        return false;
                    case { Enabled: false }:
                        break;
                    case Graphic graphic:
                        // The first enabled graphic counts.
                        node.Graphic ??= graphic;
                        break;
                    case CanvasGroup group:
                        node.Group = group;
                        break;
                    case PictureMask mask:
                        node.Mask = mask;
                        break;
                    case RectMask:
                        node.ClipsToRect = true;
                        break;
                }
            }

            return true;
        }
    }
}
