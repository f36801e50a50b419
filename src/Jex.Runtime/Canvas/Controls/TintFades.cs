namespace Jex.Runtime.Canvas;

/// <summary>Cross-fades the tint of graphics in unscaled time, leaving their own colour alone.</summary>
public static class TintFades
{
    /// <summary>Starts a fade from the present tint, replacing any fade that the graphic is in.</summary>
    public static void CrossFadeTint(this Graphic graphic, Color target, float seconds)
    {
        var running = FrameLoop.Service<Runner>().Running;
        running.RemoveAll(fade => fade.Graphic == graphic);
        if (seconds > 0 && graphic.IsActiveAndEnabled)
            running.Add(new Fade(graphic, graphic.Tint, target, Clock.UnscaledTime, seconds));
        else
            graphic.Tint = target;
    }

    private sealed record Fade(Graphic Graphic, Color From, Color To, float Start, float Seconds)
    {
        /// <summary>Applies this frame's tint and tells whether the fade is over.</summary>
        public bool Advance()
        {
            if (!Graphic.IsAlive)
                return true;

            var progress = (Clock.UnscaledTime - Start) / Seconds;
            Graphic.Tint = progress >= 1 ? To : Color.Lerp(From, To, progress);
            return progress >= 1;
        }
    }

    private sealed class Runner
    {
        public Runner() => FrameLoop.Current.On(FramePhase.Tweens, () => Running.RemoveAll(static fade => fade.Advance()));

        public List<Fade> Running { get; } = [];
    }
}
