namespace Jex.Runtime.Canvas;

/// <summary>An area that the pointer can hit and that draws nothing.</summary>
public sealed class EmptyGraphic : Graphic
{
    protected override void BuildMesh(Mesh mesh)
    {
    }
}
