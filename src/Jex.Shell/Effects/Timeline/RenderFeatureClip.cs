namespace Jex;

/// <summary>A timeline clip that writes one animated value of a screen effect.</summary>
public sealed class RenderFeatureClip : ClipAsset
{
    public RenderFeatureControlBehavior template = new();

    public override ClipBehaviour CreatePlayable(TimelineDirector director, SceneObject owner) => template.Copy();
}
