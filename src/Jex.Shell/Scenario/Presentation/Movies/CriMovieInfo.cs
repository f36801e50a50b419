namespace Vorla;

/// <summary>The options of one registered story movie.</summary>
public class CriMovieInfo
{
    /// <summary>The local file, filled in when the movie's preload is asked for.</summary>
    public string? MoviePath;

    /// <summary>The name as the row has it, possibly with text tags.</summary>
    public string Lable = "";

    /// <summary>A tap on the movie may bring up the skip button.</summary>
    public bool CanCancle;

    public bool Loop;
    public bool Skip;
    public int Index;
    public bool IsType2;
    public int RowIndex;

    /// <summary>The movie ends by itself when its player stops playing.</summary>
    public bool AutoEnd;

    /// <summary>The resident skip control is shown, instead of the skip button.</summary>
    public bool ResidentSkip;

    public int LoopStartFrame;

    /// <summary>The frame at which the movie starts.</summary>
    public int StartTime;
}
