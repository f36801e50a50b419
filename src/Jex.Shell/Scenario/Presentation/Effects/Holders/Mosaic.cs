/*
 * Keeps a mosaic's size, and looks up the LetterBoxCamera component on first use.
 */
namespace Vorla;

/// <summary>The parameters of a mosaic.</summary>
public sealed class Mosaic : ImageEffectBase
{
    public float size = 8;
    private LetterBoxCamera? letterBoxCamera;

    public LetterBoxCamera? LetterBoxCamera => letterBoxCamera ??= GetComponent<LetterBoxCamera>();
}
