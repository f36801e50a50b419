namespace Vorla;

/// <summary>What stops a voice that is still speaking.</summary>
public enum VoiceStopType
{
    OnNextVoice,
    OnClick,
}

/// <summary>The settings that a player can change.</summary>
[AuthoredData]
public class AdvConfigSaveData
{
    public bool isFullScreen;
    public bool isMouseWheelSendMessage = true;
    public bool isEffect = true;
    public bool isSkipUnread;
    public bool isStopSkipInSelection = true;
    public float messageSpeed = 0.5f;
    public float messageSpeedRead = 0.5f;
    public float autoBrPageSpeed = 0.5f;
    public float messageWindowTransparency = 0.3f;
    public float soundMasterVolume = 1;
    public float bgmVolume = 0.5f;
    public float seVolume = 0.5f;
    public float ambienceVolume = 0.5f;
    public float voiceVolume = 0.75f;
    public VoiceStopType voiceStopType = VoiceStopType.OnNextVoice;
    public bool isAutoBrPage;
    public bool hideMessageWindowOnPlayingVoice;
    public List<TaggedMasterVolume> taggedMasterVolumeList = [new() { Tag = "Others" }];

    /// <summary>The volume of every sound that carries a tag.</summary>
    [AuthoredData]
    public class TaggedMasterVolume
    {
        public string Tag = "";
        public float Volume = 1;
    }
}
