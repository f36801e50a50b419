namespace Vorla;

/// <summary>The speeds and switches of typing, auto mode and skipping.</summary>
public partial class AdvConfig : Component
{
    /// <summary>The offset of manga symbols for characters that name none.</summary>
    public Vector3 ManpuPostion;

    /// <summary>Skip mode. The game logic sets it; the end of a story clears it.</summary>
    public bool ForceSkip;

    private readonly AdvConfigSaveData current = new();

    [Authored] private bool ignoreSoundVolume;
    [Authored] private float sendCharWaitSecMax = 0.1f;
    [Authored] private float autoPageWaitSecMax = 2.5f;
    [Authored] private float autoPageWaitSecMin;
    [Authored] private bool useMessageSpeedRead;
    [Authored] private AdvConfigSaveData defaultData = new();

    public bool DontUseSystemSaveData { get; set; }

    public bool DontSaveFullScreen { get; set; } = true;

    public bool ForceSkipInputCtrl { get; set; } = true;

    /// <summary>How much faster waits and fades run while skipping.</summary>
    public float SkipSpeed { get; set; } = 20;

    /// <summary>No voices or sound effects start while skipping.</summary>
    public bool SkipVoiceAndSe { get; set; }

    public bool NoSkip { get; set; }

    /// <summary>The skip toggle of the UI; a tap turns it off.</summary>
    public bool IsSkip { get; set; }

    public float MessageWindowAlpha => 1 - MessageWindowTransparency;

    /// <summary>Seconds that auto mode leaves a finished text standing.</summary>
    public float AutoPageWaitTime => autoPageWaitSecMin + ((1 - AutoBrPageSpeed) * (autoPageWaitSecMax - autoPageWaitSecMin));

    /// <summary>Seconds per character, on a page that has or has not been read before.</summary>
    public float GetTimeSendChar(bool read) =>
        sendCharWaitSecMax * (1 - (read && useMessageSpeedRead ? MessageSpeedRead : MessageSpeed));

    public bool CheckSkip(bool read) => ForceSkip;

    public void ToggleSkip() => IsSkip = !IsSkip;

    public void StopSkipInSelection()
    {
        if (IsStopSkipInSelection)
            IsSkip = false;
    }

    public void InitDefault() => SetData(defaultData);
}
