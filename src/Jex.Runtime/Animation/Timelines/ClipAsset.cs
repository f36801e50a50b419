namespace Jex.Runtime.Animation;

/// <summary>The content of a timeline's clip, shared by every director that plays the timeline.</summary>
[AuthoredData]
public abstract class ClipAsset
{
    /// <summary>Seconds that a clip lasts unless it is given a duration.</summary>
    public virtual float NaturalDuration => 1;

    /// <summary>Makes what plays the clip during one run of a director.</summary>
    public abstract ClipBehaviour CreatePlayable(TimelineDirector director, SceneObject owner);
}
