namespace Jex.Runtime.Animation;

/// <summary>Moves a model's mouth as in speech while enabled, for lines that have no voice to follow.</summary>
[Requires(typeof(PuppetMouth))]
public sealed class PuppetChatter : AnimatedComponent
{
    private float syllables;

    public float SyllablesPerSecond { get; set; } = 5;

    internal override FramePhase Phase => FramePhase.Clips;

    public override void Advance(float seconds)
    {
        syllables += seconds * SyllablesPerSecond;
        var stress = 0.7f + 0.3f * MathF.Sin(MathF.Floor(syllables) * 2.4f);
        GetComponent<PuppetMouth>()?.Opening = stress * MathF.Abs(MathF.Sin(syllables * MathF.PI));
    }
}
