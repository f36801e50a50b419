namespace Vorla;

/// <summary>A request to draw a graphic record.</summary>
public class AdvGraphicOperaitonArg(AdvCommand? command, AdvGraphicInfo? graphic, float fadeTime)
{
    public float FadeTime { get; } = fadeTime;

    public AdvCommand? Command { get; } = command;

    /// <summary>The record; none when the command's look-up failed, in which case nothing is drawn.</summary>
    public AdvGraphicInfo? Graphic { get; } = graphic;

    public float GetSkippedFadeTime(AdvEngine engine) => engine.Page.ToSkippedTime(FadeTime);
}
