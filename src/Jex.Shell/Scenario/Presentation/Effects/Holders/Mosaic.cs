namespace Vorla;

/// <summary>The parameters of a mosaic.</summary>
public sealed class Mosaic : ImageEffectBase
{
    public float size = 8;
    //+LetterBoxCamera private LetterBoxCamera? letterBoxCamera;

    //+LetterBoxCamera public LetterBoxCamera? LetterBoxCamera => letterBoxCamera ??= GetComponent<LetterBoxCamera>();
}
