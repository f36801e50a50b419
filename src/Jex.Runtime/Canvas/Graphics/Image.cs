namespace Jex.Runtime.Canvas;

public enum ImageMode
{
    Simple,
    Sliced,
    Filled,
}

/// <summary>Shows a sprite whole, in nine slices or partly filled; without a sprite, a box in its colour.</summary>
public class Image : SpriteGraphic
{
    public ImageMode Mode { get; set => Change(ref field, value); }

    /// <summary>A simple or filled image keeps its proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set => Change(ref field, value); }

    protected override bool IsSliced => Mode == ImageMode.Sliced;

    protected override void BuildMesh(Mesh mesh)
    {
        var area = PictureArea();
        if (IsSliced)
            AddSlices(mesh, RectTransform.Rect);
        else if (Mode == ImageMode.Simple)
            AddCutQuad(mesh, area, ShownUv, area);
        else if (FillMethod is FillMethod.Clockwise or FillMethod.Counterclockwise)
            AddSweep(mesh, area);
        else
            AddCutQuad(mesh, area, ShownUv, FilledPart(area));
    }

    private Rect PictureArea()
    {
        var (area, native) = (RectTransform.Rect, NativeSize);
        if (!PreserveAspect || native.X <= 0 || native.Y <= 0)
            return area;
        var size = native * MathF.Min(area.Width / native.X, area.Height / native.Y);
        return new Rect(area.Min + (area.Size - size) * RectTransform.Pivot, size);
    }

    /// <summary>A fan around the centre, with a spoke at every eighth of a turn so that it reaches the corners.</summary>
    private void AddSweep(Mesh mesh, Rect area)
    {
        AddPoint(Vector2.Zero);
        AddPoint(Vector2.UnitY);
        for (var spoke = 1; spoke - 1 < FillAmount * 8; spoke++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Min(spoke / 8f, FillAmount) * MathF.Tau);
            var direction = new Vector2(FillMethod == FillMethod.Clockwise ? sin : -sin, cos);
            AddPoint(direction / MathF.Max(MathF.Abs(sin), MathF.Abs(cos)));
            mesh.AddTriangle(0, spoke, spoke + 1);
        }

        void AddPoint(Vector2 fromCentre)
        {
            var share = (fromCentre + Vector2.One) / 2;
            mesh.AddVertex(new Vertex(new Vector3(area.Min + area.Size * share, 0), Color, ShownUv.Min + ShownUv.Size * share));
        }
    }
}
