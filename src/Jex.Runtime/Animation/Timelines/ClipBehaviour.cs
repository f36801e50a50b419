namespace Jex.Runtime.Animation;

/// <summary>What a playing clip is told each frame.</summary>
/// <param name="Time">Seconds since the clip's start.</param>
/// <param name="Weight">From 0 to 1, by the clip's fades and overlaps.</param>
/// <param name="Binding">The object that the clip's track is bound to.</param>
public readonly record struct ClipFrame(float Time, float Weight, SceneObject? Binding);

/// <summary>Plays one clip of a timeline during one run of a director.</summary>
[AuthoredData]
public abstract class ClipBehaviour
{
    /// <summary>Runs each frame while the playhead is inside the clip, after the clip's curves have set their fields.</summary>
    public virtual void ProcessFrame(ClipFrame frame) { }

    /// <summary>The playhead has left the clip, or the director paused or stopped inside it.</summary>
    public virtual void OnPause() { }

    /// <summary>The director has paused or stopped.</summary>
    public virtual void OnTimelineStop() { }

    /// <summary>The run is over and this behaviour will not be called again.</summary>
    public virtual void OnDestroy() { }

    /// <summary>A shallow copy, for an asset that holds an authored behaviour as its pattern.</summary>
    public ClipBehaviour Copy() => (ClipBehaviour)MemberwiseClone();
}
