namespace Jex.Runtime.Sound;

/// <summary>A cue sheet as the host knows it, from the request for it until its removal.</summary>
public sealed class CueSheetRecord(string name, string acbPath)
{
    public string Name { get; } = name;
    public string AcbPath { get; } = acbPath;
    public CueSheet? Data { get; set; }
    public CueSheetStatus Status { get; set; }

    /// <summary>Left to whoever loads the sheet, to note whether it is still wanted.</summary>
    public int RefCount { get; set; }

    public void ReleaseData()
    {
        Data?.Release();
        Data = null;
    }
}
