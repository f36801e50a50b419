/*
 * Gives access to the player's settings, which are all kept in the one record behind current. Most
 * setters only store their value, while the volume setters also hand it to the SoundManager if
 * there is one. The toggles and SetData go through the same properties, so a single change and a
 * whole loaded record have the same effects.
 */
namespace Vorla;

// The player's settings, one property each.
public partial class AdvConfig
{
    public bool IsFullScreen
    {
        // Read from the record each time, with no copy kept here, so the property and the record
        // cannot disagree.
        get => current.isFullScreen;
        set => current.isFullScreen = value;
    }

    public bool IsMouseWheelSendMessage
    {
        get => current.isMouseWheelSendMessage;
        set => current.isMouseWheelSendMessage = value;
    }

    public bool IsEffect
    {
        get => current.isEffect;
        set => current.isEffect = value;
    }

    public bool IsSkipUnread
    {
        get => current.isSkipUnread;
        set => current.isSkipUnread = value;
    }

    public bool IsStopSkipInSelection
    {
        get => current.isStopSkipInSelection;
        set => current.isStopSkipInSelection = value;
    }

    public bool IsAutoBrPage
    {
        get => current.isAutoBrPage;
        set => current.isAutoBrPage = value;
    }

    public bool HideMessageWindowOnPlayingVoice
    {
        get => current.hideMessageWindowOnPlayingVoice;
        set => current.hideMessageWindowOnPlayingVoice = value;
    }

    public float MessageSpeed
    {
        // Stored as given: neither this setter nor those of the other speeds, the transparency and
        // the volumes limit the range.
        get => current.messageSpeed;
        set => current.messageSpeed = value;
    }

    public float MessageSpeedRead
    {
        get => current.messageSpeedRead;
        set => current.messageSpeedRead = value;
    }

    public float AutoBrPageSpeed
    {
        get => current.autoBrPageSpeed;
        set => current.autoBrPageSpeed = value;
    }

    public float MessageWindowTransparency
    {
        get => current.messageWindowTransparency;
        set => current.messageWindowTransparency = value;
    }

    public VoiceStopType VoiceStopType
    {
        get => current.voiceStopType;
        set => current.voiceStopType = value;
    }

    public float SoundMasterVolume
    {
        get => current.soundMasterVolume;
        set
        {
            // The record is written first and unconditionally, so the volume is kept even when
            // GetInstance gives null and the assignment below is skipped. The other volume setters
            // follow the same pattern.
            current.soundMasterVolume = value;
            SoundManager.GetInstance()?.MasterVolume = value;
        }
    }

    public float BgmVolume
    {
        get => current.bgmVolume;
        set
        {
            current.bgmVolume = value;
            SoundManager.GetInstance()?.BgmVolume = value;
        }
    }

    public float SeVolume
    {
        get => current.seVolume;
        set
        {
            current.seVolume = value;
            SoundManager.GetInstance()?.SeVolume = value;
        }
    }

    public float AmbienceVolume
    {
        get => current.ambienceVolume;
        set
        {
            current.ambienceVolume = value;
            SoundManager.GetInstance()?.AmbienceVolume = value;
        }
    }

    public float VoiceVolume
    {
        get => current.voiceVolume;
        set
        {
            current.voiceVolume = value;
            SoundManager.GetInstance()?.VoiceVolume = value;
        }
    }

    public void ToggleFullScreen() => IsFullScreen = !IsFullScreen;

    public void ToggleMouseWheelSendMessage() => IsMouseWheelSendMessage = !IsMouseWheelSendMessage;

    public void ToggleEffect() => IsEffect = !IsEffect;

    public void ToggleSkipUnread() => IsSkipUnread = !IsSkipUnread;

    public void ToggleStopSkipInSelection() => IsStopSkipInSelection = !IsStopSkipInSelection;

    /// <summary>
    /// Flips IsAutoBrPage, the same flag that SetData loads from isAutoBrPage.
    /// </summary>
    public void ToggleAuto() => IsAutoBrPage = !IsAutoBrPage;

    public void ToggleHideMessageWindowOnPlayingVoice() => HideMessageWindowOnPlayingVoice = !HideMessageWindowOnPlayingVoice;

    public void SetTaggedMasterVolume(string tag, float volume)
    {
        // Tags are compared exactly, including case. Setting "a" to 0.5 and then to 0.8 leaves one
        // entry with 0.8, while "A" adds an entry of its own.
        if (current.taggedMasterVolumeList.Find(entry => entry.Tag == tag) is { } known)
            known.Volume = volume;
        else
            current.taggedMasterVolumeList.Add(new() { Tag = tag, Volume = volume });
        // Runs for known and new tags alike, after the record has been updated, and is skipped
        // when there is no SoundManager.
        SoundManager.GetInstance()?.SetTaggedMasterVolume(tag, volume);
    }

    /// <summary>Takes over a record's settings; its volumes only unless the scene says to ignore them.</summary>
    public void SetData(AdvConfigSaveData data)
    {
        // Values are copied one by one instead of making data the current record, so later changes
        // to the settings do not write into data. A setting added to the record needs a line here
        // too, or it will not be taken over.
        IsFullScreen = data.isFullScreen;
        IsMouseWheelSendMessage = data.isMouseWheelSendMessage;
        IsEffect = data.isEffect;
        IsSkipUnread = data.isSkipUnread;
        IsStopSkipInSelection = data.isStopSkipInSelection;
        IsAutoBrPage = data.isAutoBrPage;
        HideMessageWindowOnPlayingVoice = data.hideMessageWindowOnPlayingVoice;
        MessageSpeed = data.messageSpeed;
        MessageSpeedRead = data.messageSpeedRead;
        AutoBrPageSpeed = data.autoBrPageSpeed;
        MessageWindowTransparency = data.messageWindowTransparency;
        VoiceStopType = data.voiceStopType;
        // Everything below concerns volumes, so a setting unrelated to sound has to be copied
        // above this test. When it returns, the volumes and tagged volumes already in the record
        // stay in force.
        if (ignoreSoundVolume)
            return;

        // Assigned through the properties, not the fields, so that each volume also reaches the
        // SoundManager.
        SoundMasterVolume = data.soundMasterVolume;
        BgmVolume = data.bgmVolume;
        SeVolume = data.seVolume;
        AmbienceVolume = data.ambienceVolume;
        VoiceVolume = data.voiceVolume;
        // Merges by tag and removes nothing. If the record has a = 0.2 and b = 0.4 and data has
        // only a = 0.9, the result is a = 0.9 and b = 0.4.
        foreach (var entry in data.taggedMasterVolumeList)
            SetTaggedMasterVolume(entry.Tag, entry.Volume);
    }
}
