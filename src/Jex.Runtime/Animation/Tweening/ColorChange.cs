namespace Jex.Runtime.Animation;

/// <summary>
/// A table tween's effect on the colours of the graphics and sprites on and below an object. Each keeps its own start, so the
/// change is taken up again from the colours that it finds.
/// </summary>
internal sealed class ColorChange : ITweenChange
{
    private readonly List<(Component Owner, Action<Color> Set, Color Start, Color End)> parts = [];

    public ColorChange(SceneObject root, TweenManner manner, TweenTable table)
    {
        foreach (var graphic in root.GetComponentsInChildren<Graphic>())
            Add(graphic, graphic.Color, color => graphic.Color = color);
        foreach (var sprite in root.GetComponentsInChildren<SpriteRenderer>())
            Add(sprite, sprite.Color, color => sprite.Color = color);

        void Add(Component owner, Color current, Action<Color> set) => parts.Add(manner == TweenManner.From
            ? (owner, set, table.ColorOver(current), current)
            : (owner, set, current, table.ColorOver(current)));
    }

    public TweenSpan? Span => null;

    public void Show(float share)
    {
        foreach (var (owner, set, start, end) in parts)
        {
            if (owner.IsAlive)
                set(Color.LerpUnclamped(start, end, share));
        }
    }
}
