namespace Jex;

/// <summary>A placeholder in the game's content: it remembers what it is asked to play and plays nothing.</summary>
public class AtomPlayer : Component
{
    public float Volume;
    public float FadeInTime;
    public float FadeOutTime;
    public string? Key;

    public void Play(string key, float fadeInTime, float fadeOutTime) =>
        (Key, FadeInTime, FadeOutTime) = (key, fadeInTime, fadeOutTime);
}
