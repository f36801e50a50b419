namespace Jex.Runtime.Rendering;

/// <summary>Lets an enabled component on a camera's object see or change the picture once that camera has drawn.</summary>
public interface IPostRender
{
    /// <summary>Must fill <paramref name="destination"/>, if only with a copy of <paramref name="source"/>.</summary>
    void OnPostRender(RenderTarget source, RenderTarget destination);
}
