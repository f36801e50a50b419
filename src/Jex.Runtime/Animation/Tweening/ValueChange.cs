namespace Jex.Runtime.Animation;

/// <summary>A table tween's colour that runs from the "from" to the "to" entry and is handed to the "onupdate" entry.</summary>
internal sealed class ValueChange : ITweenChange
{
    private readonly Vector4 from;
    private readonly Vector4 amount;
    private readonly Action<Color>? update;

    public ValueChange(TweenTable table, TweenSpan? resumed)
    {
        update = table.GetValueOrDefault("onupdate") as Action<Color>;
        if (resumed is { } span)
        {
            (from, amount) = (span.Start, span.Amount);
            return;
        }
        from = (table.Find<Color>("from") ?? default).ToVector();
        amount = (table.Find<Color>("to") ?? default).ToVector() - from;
    }

    public TweenSpan? Span => new TweenSpan(from, amount, Vector4.Zero);

    public void Show(float share) => update?.Invoke(Color.FromVector(from + amount * share));
}
