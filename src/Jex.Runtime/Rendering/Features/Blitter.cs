namespace Jex.Runtime.Rendering;

/// <summary>Draws a texture over the whole of a target, at once.</summary>
public static class Blitter
{
    /// <summary>Copies the source, or runs a pass of a material with the source as its "_MainTex".</summary>
    /// <param name="source">Null for the material's own main texture.</param>
    public static void Blit(Texture? source, RenderTarget destination, Material? material = null, int pass = 0)
    {
        source ??= material?.MainTexture ?? Texture.White;
        if (source == destination)
        {
            // A target cannot be read while it is drawn to.
            var copy = RenderTarget.Rent(source.Width, source.Height);
            Blit(source, copy);
            Blit(copy, destination, material, pass);
            RenderTarget.Return(copy);
        }
        else if (source.IsAlive && destination.IsAlive)
        {
            GraphicsDevice.Current?.Blit(source, destination, material, pass, RenderPipeline.Current.Globals);
            destination.MarkChanged();
        }
    }
}
