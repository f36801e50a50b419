namespace Vorla;

/// <summary>What a row of the Sound sheet is played as.</summary>
public enum SoundType
{
    Bgm,
    Se,
    Ambience,
    Voice,
    Max,
}
