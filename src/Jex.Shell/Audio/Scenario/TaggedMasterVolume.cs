namespace Vorla;

/// <summary>The volume of every sound requested with a tag, which for a voice is its character.</summary>
[AuthoredData]
public class TaggedMasterVolume
{
    public string Tag { get; set; } = "";
    public float Volume { get; set; } = 1;
}
