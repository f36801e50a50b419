namespace Jex.Runtime.Canvas;

public enum ScaleMode
{
    /// <summary>The whole design size always shows; the canvas is larger along the screen's roomier axis.</summary>
    Expand,

    /// <summary>The canvas is never larger than the design size.</summary>
    Shrink,

    MatchWidth,
    MatchHeight,

    /// <summary>One canvas unit is <see cref="CanvasScaler.ScaleFactor"/> pixels on every screen.</summary>
    Constant,
}

/// <summary>Scales an overlay or camera canvas from the size it was designed for to the screen.</summary>
public sealed class CanvasScaler : Component
{
    public ScaleMode Mode { get; set; }

    public Vector2 ReferenceSize { get; set; } = new(1280, 720);

    public float ScaleFactor { get; set; } = 1;

    internal float ScaleFor(Vector2 screen)
    {
        var ratio = screen / ReferenceSize;
        return Mode switch
        {
            ScaleMode.Expand => MathF.Min(ratio.X, ratio.Y),
            ScaleMode.Shrink => MathF.Max(ratio.X, ratio.Y),
            ScaleMode.MatchWidth => ratio.X,
            ScaleMode.MatchHeight => ratio.Y,
            _ => ScaleFactor,
        };
    }

    protected override void OnEnable() => GetComponent<UiCanvas>()?.FitToScreen();
}
