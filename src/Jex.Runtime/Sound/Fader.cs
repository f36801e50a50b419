namespace Jex.Runtime.Sound;

/// <summary>The fades of a <see cref="SoundPlayer"/>; each start or stop takes the times set at that moment.</summary>
public sealed class Fader
{
    public int FadeInMs { get; set; }
    public int FadeOutMs { get; set; }

    /// <summary>Lets earlier playbacks go on at a start, instead of fading them out.</summary>
    public bool Overlap { get; set; }
}
