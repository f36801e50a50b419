/*
 * Plays character voices as the voice part of the sound manager. The PlayVoice overloads fill in
 * the default volume, play mode and fades and end in the SoundData one, which records the speaker,
 * checks that the voice is loaded and hands it to System in the "Voice" group, with the speaker as
 * label. CurrentVoiceCharacterLabel and HasVoice keep the outcome of the last request, and the
 * overloads without a character ask about that speaker. CheckStopVoice relies on the same label to
 * decide whether a running voice may go on when the next command comes.
 */
namespace Vorla;

// The voices, which have a player for each character.
public partial class SoundManager
{
    private const float InterruptedVoiceFadeTime = 0.2f;

    /// <summary>Whether the last voice asked for found its cue sheet.</summary>
    public bool HasVoice;

    /// <summary>The character of the last voice asked for.</summary>
    public string? CurrentVoiceCharacterLabel { get; set; }

    /// <summary>
    /// With the default system, reading this before the voice group exists logs an error and gives
    /// false, while setting it creates the group.
    /// </summary>
    public bool MultiVoice { get => System.IsMultiPlay(IdVoice); set => System.SetMultiPlay(IdVoice, value); }

    public void PlayVoice(string character, string? file, bool isLoop = false) =>
        PlayVoice(character, file, defaultVolume, isLoop);

    public void PlayVoice(string character, string? file, float fadeInTime, float fadeOutTime) =>
        PlayVoice(character, file, defaultVolume, false, fadeInTime, fadeOutTime);

    public void PlayVoice(string character, string? file, float volume, bool isLoop) =>
        PlayVoice(character, file, volume, isLoop, 0, defaultVoiceFadeTime);

    /// <summary>
    /// The play mode is read at the call, so a later change of VoicePlayMode affects only voices
    /// requested after it.
    /// </summary>
    public void PlayVoice(string character, string? file, float volume, bool isLoop, float fadeInTime, float fadeOutTime) =>
        PlayVoice(character, new SoundData(file, voicePlayMode, volume, isLoop), fadeInTime, fadeOutTime);

    /// <summary>Plays a voice when its cue sheet is loaded, and is silent otherwise.</summary>
    public void PlayVoice(string character, SoundData data, float fadeInTime, float fadeOutTime)
    {
        // The label is set before the load test, so a voice that is not loaded still changes the
        // current speaker, and IsPlayingVoice() then asks about the new one.
        var label = CurrentVoiceCharacterLabel = TextData.MakeLogText(character);
        HasVoice = IsVoiceLoaded(data.File);
        if (!HasVoice)
            return;
        // The tag picks the tagged volume. With an entry for "Anna" only, her voice is tagged
        // "Anna" and one by "Ben" is tagged "Others".
        data.Tag = FindTagged(label) is null ? TaggedMasterVolumeOthers : label;
        System.Play(IdVoice, label, data, fadeInTime, fadeOutTime);
    }

    public void StopVoice() => StopVoice(defaultVoiceFadeTime);

    public void StopVoice(float fadeTime) => System.StopGroup(IdVoice, fadeTime);

    public void StopVoice(string character, float? fadeTime = null) =>
        System.Stop(IdVoice, character, fadeTime ?? defaultVoiceFadeTime);

    public void StopVoiceIgnoreLoop(float? fadeTime = null) =>
        System.StopGroupIgnoreLoop(IdVoice, fadeTime ?? defaultVoiceFadeTime);

    public bool IsPlayingVoice() => IsPlayingVoice(CurrentVoiceCharacterLabel);

    /// <summary>
    /// The label is null until the first voice is requested, which counts as not playing.
    /// </summary>
    public bool IsPlayingVoice(string? character) => character is not null && System.IsPlaying(IdVoice, character);

    public bool IsLiping(string? character) => character is not null && System.IsLiping(IdVoice, character);

    public AvgAtomPlayer? GetNowCharVoiceAtomPlayer() =>
        CurrentVoiceCharacterLabel is { } character ? System.GetAtomPlayer(IdVoice, TextData.MakeLogText(character)) : null;

    public float GetVoiceSamplesVolume(string? character) => character is null ? 0 : System.GetSamplesVolume(IdVoice, character);

    public float GetCurrentCharacterVoiceSamplesVolume() => GetVoiceSamplesVolume(CurrentVoiceCharacterLabel);

    /// <summary>Stops the voice before a command, unless that is a character command or its speaker's next voiced line.</summary>
    public void CheckStopVoice(AdvCommand? command)
    {
        // This looks at the current speaker alone, whereas the stop below fades the entire voice
        // group.
        if (!IsPlayingVoice())
            return;
        if (command is AdvCommandCharacter)
            return;
        // If "Anna" is speaking, her next line with a loaded voice leaves the stop to PlayVoice.
        // Her line without a voice, or a line by "Ben", falls through to the 0.2 second fade.
        if (command is AdvCommandText text && text.CharLable == CurrentVoiceCharacterLabel && IsVoiceLoaded(text.VoiceKey))
            return;
        StopVoice(InterruptedVoiceFadeTime);
    }

    /// <summary>
    /// A null or empty key is settled here as not loaded, without asking the audio files.
    /// </summary>
    private static bool IsVoiceLoaded(string? voiceKey) =>
        !string.IsNullOrEmpty(voiceKey) && AudioFileManager.IsExistVoiceAcb(TextData.MakeLogText(voiceKey));
}
