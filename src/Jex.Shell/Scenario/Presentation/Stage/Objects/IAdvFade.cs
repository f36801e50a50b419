namespace Vorla;

/// <summary>Something that the effect commands can fade, evenly or along a rule image.</summary>
public interface IAdvFade
{
    void FadeIn(float time, Action? onComplete);

    void FadeOut(float time, Action? onComplete);

    void RuleFadeIn(AdvEngine engine, AdvTransitionArgs args, Action? onComplete);

    void RuleFadeOut(AdvEngine engine, AdvTransitionArgs args, Action? onComplete);
}

/// <summary>The rule image of a fade, the softness of its edge, and its time.</summary>
public sealed record AdvTransitionArgs(string TextureName, float Vague, float Time)
{
    public float GetSkippedTime(AdvEngine engine) => engine.Page.ToSkippedTime(Time);
}
