namespace Jex.Runtime.Animation;

/// <summary>
/// Where a table tween stands. A tween started again from the same table with it, on an object put back as it then stood,
/// goes on from there instead of from the beginning.
/// </summary>
/// <param name="Elapsed">Seconds into the delay and the current pass, as <see cref="Tween.Elapsed"/> gives them.</param>
/// <param name="Passes">Passes that have ended.</param>
/// <param name="HasStarted">Whether its delay was over, so that it had taken over from the tweens that it replaces.</param>
/// <param name="Duration">Seconds that a pass took: a tween started again with another length keeps its share of the pass.</param>
/// <param name="Span">What the tween runs over; none while it is still to take that from the object, at its first step.</param>
public sealed record TableTweenProgress(float Elapsed, int Passes, bool HasStarted, float Duration, TweenSpan? Span);

/// <summary>
/// What a table tween runs over: from <paramref name="Start"/> by <paramref name="Amount"/>, of which a tween that adds to
/// its object has added <paramref name="Added"/> so far. A position, rotation or scale fills the first three places.
/// </summary>
public readonly record struct TweenSpan(Vector4 Start, Vector4 Amount, Vector4 Added);
