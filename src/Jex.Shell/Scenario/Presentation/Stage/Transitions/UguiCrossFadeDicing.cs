/*
 * Cross-fades dicing images, whose pictures are made of cells in an atlas. CrossFade keeps the old
 * pattern and starts the inherited timer. RebuildVertex then replaces the mesh, giving each vertex
 * its atlas position in the new pattern first and in the old one second.
 */
namespace Vorla;

/// <summary>Blends an old pattern into the one that the dicing image beside it shows, cell by cell.</summary>
public class UguiCrossFadeDicing : UguiCrossFadeRawImage
{
    private DicingTextureData? fadePatternData;

    public override DicingImage Target => field ??= GetOrAddComponent<DicingImage>();

    public void CrossFade(DicingTextureData oldPattern, Texture? oldTexture, float time, Action? onComplete)
    {
        fadePatternData = oldPattern;
        // Both patterns may lie on the same texture, and the FadeTexture setter then returns
        // without marking the mesh.
        Target.MarkMeshDirty();
        CrossFade(oldTexture, time, onComplete);
    }

    protected override void RebuildVertex(Mesh mesh)
    {
        if (!IsBlending || fadePatternData is not { } old || Target is not { DicingData: { } atlas, PatternData: { } current })
            return;

        var (quads, oldQuads) = (atlas.GetVerts(current), atlas.GetVerts(old));
        if (quads.Count != oldQuads.Count)
            EngineLog.Error($"Not equal texture size {current.Name} and {old.Name}");

        var area = RectTransform.Rect;
        var scale = area.Size / old.Size;
        mesh.Clear();
        foreach (var (quad, oldQuad) in quads.Zip(oldQuads))
        {
            // A cell is dropped only if transparent in both patterns, since one visible in the old
            // pattern alone must still fade out.
            if (Target.SkipTransParentCell && quad.IsAllTransparent && oldQuad.IsAllTransparent)
                continue;
            mesh.AddQuad(Corner(0, 0), Corner(0, 1), Corner(1, 1), Corner(1, 0));

            Vertex Corner(float x, float y)
            {
                Vector2 Of(Rect rect) => rect.Min + rect.Size * new Vector2(x, y);
                return new Vertex((area.Min + scale * Of(quad.Area)).WithZ(), Target.Color, Of(quad.UvRect), Of(oldQuad.UvRect));
            }
        }
    }
}
