namespace Jex.Runtime.Canvas;

/// <summary>A nine-slice image that a straight fill uncovers, as in a progress bar with rounded ends.</summary>
public sealed class SlicedFilledImage : SpriteGraphic
{
    protected override bool IsSliced => true;

    protected override void BuildMesh(Mesh mesh) => AddSlices(mesh, FilledPart(RectTransform.Rect));
}
