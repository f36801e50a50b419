namespace Jex;

/// <summary>One request to a <see cref="ManualUpdateMovie"/>.</summary>
public class ManualMovieInfo
{
    public string? MoviePath;

    /// <summary>The frame at which play starts.</summary>
    public int StartTime;

    public bool Loop;
    public int LoopStartFrame;
    public Action? MaskBtnClickFunc;
    public Action? SkipBtnClickFunc;

    /// <summary>Destroys the component's object when the movie has ended.</summary>
    public bool AutoDestory;

    /// <summary>Fades the movie out at the end; otherwise it stays for the fade time and then vanishes.</summary>
    public bool EndChangeAlpha = true;

    public float FadeTime = 0.5f;

    /// <summary>False holds the last frame until a skip.</summary>
    public bool AutoEnd = true;
}
