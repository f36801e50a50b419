namespace Jex.Runtime.Rendering;

/// <summary>Something that the <see cref="RenderPipeline"/> asks for geometry every frame, once for each camera.</summary>
public interface IDrawable
{
    DrawOrder Order { get; }

    /// <param name="camera">Null for the overlay, which is drawn after all cameras and measured in screen pixels.</param>
    bool IsDrawnBy(Camera? camera);

    void Draw(DrawList list);
}
