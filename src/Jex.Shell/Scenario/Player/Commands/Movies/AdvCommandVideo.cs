namespace Vorla;

/// <summary>Plays a full-screen movie and holds the story until it has ended.</summary>
public class AdvCommandVideo : AdvCommand
{
    private bool isEndPlay;

    public AdvCommandVideo(StringGridRow row) : base(row)
    {
        Label = ParseCellOptional(AdvColumnName.Arg1, "");
        CameraName = ParseCell<string>(AdvColumnName.Arg2);
        Loop = ParseCellOptional(AdvColumnName.Arg3, false);
        Cancel = ParseCellOptional(AdvColumnName.Arg4, true);
        FadeInTime = ParseCellOptional(AdvColumnName.Arg5, 0.2f);
        FadeOutTime = ParseCellOptional(AdvColumnName.Arg6, 0.2f);
        ResidentSkip = ParseCellOptional(AdvColumnName.Arg7, false);
    }

    /// <summary>The movie's path below the movie folder.</summary>
    public string Label { get; }

    public string CameraName { get; }
    public bool Loop { get; }

    /// <summary>Whether the player may skip the movie.</summary>
    public bool Cancel { get; }

    public float FadeInTime { get; }
    public float FadeOutTime { get; }
    public bool ResidentSkip { get; }

    public override void DoCommand(AdvEngine engine)
    {
        AdvEngine.StoryDebug($"AdvCommandVideo PlayNextMovie [{RowData.RowIndex}] {Label}");
        engine.VideoManager.PlayCommandMovie(this);
        isEndPlay = false;
    }

    public override bool Wait(AdvEngine engine)
    {
        if (engine.VideoManager.PreLoadMovie)
            return true;
        isEndPlay = engine.VideoManager.IsEndPlay();
        if (isEndPlay)
            AdvEngine.StoryDebug($"CmdVideo1 [{RowData.RowIndex}] [{Label}] Wait Finish");
        return !isEndPlay;
    }

    public override bool WaitMovie(AdvEngine engine) => engine.VideoManager.PreLoadMovie;

    public override bool IsWaitCommand() => true;
}
