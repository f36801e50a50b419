/*
 * Lets SoundManager work with a sound system other than the default one. Sounds are addressed by a
 * group name, such as "Bgm", and by the label of a player in that group.
 */
namespace Vorla;

/// <summary>The sound system behind a <see cref="SoundManager"/>. Fades are in seconds, volumes from 0 to 1.</summary>
public interface SoundManagerSystemInterface
{
    /// <summary>
    /// Called by SoundManager.System before it first returns a system it has just obtained, with
    /// the names of the music and ambience groups.
    /// </summary>
    void Init(SoundManager soundManager, List<string> saveGroupNames);

    void Play(string groupName, string label, SoundData data, float fadeInTime, float fadeOutTime);

    void Stop(string groupName, string label, float fadeTime);

    bool IsPlaying(string groupName, string label);

    bool IsLiping(string groupName, string label);

    AvgAtomPlayer? GetAtomPlayer(string groupName, string label);

    float GetSamplesVolume(string groupName, string label);

    void StopGroup(string groupName, float fadeTime);

    /// <summary>
    /// Used by SoundManager.StopVoiceIgnoreLoop on the voice group.
    /// </summary>
    void StopGroupIgnoreLoop(string groupName, float fadeTime);

    void StopAll(float fadeTime);

    void StopAllLoop(float fadeTime);

    float GetMasterVolume(string groupName);

    void SetMasterVolume(string groupName, float volume);

    float GetGroupVolume(string groupName);

    void SetGroupVolume(string groupName, float volume, float fadeTime = 0);

    bool IsMultiPlay(string groupName);

    void SetMultiPlay(string groupName, bool multiPlay);

    /// <summary>
    /// SoundManager calls this on request, but on its own destruction only for the default system.
    /// </summary>
    void Clear();
}
