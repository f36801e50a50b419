namespace Jex.Runtime.Movies;

/// <summary>Where a movie player stands, in the order a movie passes through.</summary>
public enum MovieStatus
{
    Stop,
    DecodingHeader,

    /// <summary>The header is read and the decoders are being started.</summary>
    WaitingForPrep,

    /// <summary>The decoders run, but have not yet given the first frame.</summary>
    Prep,

    /// <summary>The first frame is shown, and nobody has asked for a start yet.</summary>
    Ready,

    /// <summary>The first frame is shown, and the movie plays as soon as it is not paused.</summary>
    ReadyForRendering,
    Playing,
    PlayEnd,
    Error,
}
