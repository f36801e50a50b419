namespace Jex.Runtime.Sound;

/// <summary>A volume and mute switch shared by every cue that names it.</summary>
public sealed class SoundCategory(string name)
{
    public string Name { get; } = name;

    public float Volume
    {
        get;
        set => field = value > 0 ? value : 0;
    } = 1;

    public bool Muted { get; set; }

    internal float Gain => Muted ? 0 : Volume;
}
