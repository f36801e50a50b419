namespace Jex.Runtime.Animation;

/// <summary>A mark on a track that is announced when the playhead passes it.</summary>
[AuthoredData]
public class Signal : IMoment
{
    public float Time { get; set; }
}

/// <summary>
/// A component that hears the signals of tracks bound to its object, or of unbound ones on the director's object.
/// </summary>
public interface ISignalReceiver
{
    /// <param name="context">The track that holds the signal.</param>
    void OnNotify(TimelineDirector origin, Signal notification, object? context);
}
