namespace Jex.Art;

/// <summary>Suzu as whole pictures, one for each state of her face; publishing cuts them into a dicing atlas.</summary>
public sealed class SuzuPatterns : IArtwork
{
    public string Name => "suzu";

    public void Make(Studio studio)
    {
        var suzu = new Suzu();
        foreach (var (name, expression) in Expressions.All)
        {
            PaintWithBothMouths(name, eyesOpen: 1);

            // Smiling eyes are shut already, and a stern look does not blink.
            if (expression is not (Expression.Smile or Expression.Stern))
                PaintWithBothMouths(name + "_shut", eyesOpen: 0);

            void PaintWithBothMouths(string pattern, float eyesOpen)
            {
                Paint(pattern, easel => suzu.Paint(easel, expression, eyesOpen));
                Paint(pattern + "_talk", easel => suzu.Paint(easel, expression, eyesOpen, mouthOpen: 0.8f));
            }
        }

        void Paint(string pattern, Action<Easel> paint) =>
            Easel.Paint(studio.Content($"Pictures/Characters/Suzu.dicing/{pattern}.webp"), Figure.Width, Figure.Height, paint);
    }
}
