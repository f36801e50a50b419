namespace Jex.Runtime.Animation;

/// <summary>What a table tween changes.</summary>
public enum TweenSubject
{
    Position,
    Rotation,
    Scale,

    /// <summary>The colours of the graphics and sprites on and below the object.</summary>
    Color,

    /// <summary>A colour that runs from the "from" to the "to" entry and is handed to the "onupdate" entry.</summary>
    Value,
}

/// <summary>How a table tween understands its amounts.</summary>
public enum TweenManner
{
    To,

    /// <summary>Jumps to the values and returns from there.</summary>
    From,
    Add,

    /// <summary>Adds to a position, turns by whole turns, multiplies a scale.</summary>
    By,

    /// <summary>Swings out by the amounts and rings down.</summary>
    Punch,

    /// <summary>Jitters within the amounts, less and less.</summary>
    Shake,
}

/// <summary>One of the things that a <see cref="TableTween"/> can do.</summary>
public readonly record struct TweenOperation(TweenSubject Subject, TweenManner Manner)
{
    /// <summary>Whether it sets values rather than adding to them, so that two on one property would fight.</summary>
    internal bool IsAbsolute => Manner is TweenManner.To or TweenManner.From;

    /// <summary>Whether it ends where it began.</summary>
    internal bool IsPassing => Manner is TweenManner.Punch or TweenManner.Shake;
}
