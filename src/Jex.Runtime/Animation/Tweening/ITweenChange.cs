namespace Jex.Runtime.Animation;

/// <summary>What a table tween does to its object at each share of a pass.</summary>
internal interface ITweenChange
{
    /// <summary>What the change runs over, when it can be taken up again from that alone.</summary>
    TweenSpan? Span { get; }

    void Show(float share);
}
