namespace Jex.Art;

/// <summary>The head and shoulders of each character, for the cards of the night watch.</summary>
public sealed class Cards : IArtwork
{
    private const int Width = 321;
    private const int Height = 381;
    private const float Scale = 0.75f;

    public string Name => "cards";

    public void Make(Studio studio)
    {
        Card(new Mira(), Expression.Smile);
        Card(new Oren(), Expression.Normal);
        Card(new Suzu(), Expression.Normal);

        void Card(Figure figure, Expression expression) =>
            Easel.Paint(studio.Content($"Pictures/Cards/{figure.Name}.png"), Width, Height, easel =>
                easel.At((Width - Figure.Width * Scale) / 2, 3, () => figure.Paint(easel, expression), Scale));
    }
}
