namespace Jex.Runtime.Animation;

/// <summary>A stretch of a track during which a <see cref="ClipAsset"/> plays. Times are in seconds.</summary>
[AuthoredData]
public sealed class TrackClip
{
    public string Name { get; set; } = "";
    public ClipAsset? Asset { get; set; }
    public float Start { get; set; }
    public float Duration { get; set; }
    public float FadeIn { get; set; }
    public float FadeOut { get; set; }

    /// <summary>Curves over the clip's own time, by the name of the behaviour's field that each drives.</summary>
    public Dictionary<string, Curve> Curves { get; set; } = [];

    public float End => Start + Duration;

    internal bool Covers(float time) => time >= Start && time < End;
}
