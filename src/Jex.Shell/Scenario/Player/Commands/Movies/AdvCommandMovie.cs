namespace Vorla;

/// <summary>The abolished movie command, which asks the legacy wrapper to play and so shows nothing.</summary>
public class AdvCommandMovie(StringGridRow row) : AdvCommand(row)
{
    private readonly string label = row.ParseCell<string>(AdvColumnName.Arg1);
    private readonly bool loop = row.ParseCellOptional(AdvColumnName.Arg2, false);
    private readonly bool cancel = row.ParseCellOptional(AdvColumnName.Arg3, true);
    private readonly float waitTime = row.ParseCellOptional(AdvColumnName.Arg6, -1f);
    private float time;

    public override void DoCommand(AdvEngine engine)
    {
        time = 0;
        if (WrapperMoviePlayer.GetInstance() is not { } wrapper)
        {
            EngineLog.Error(ToErrorString($"The scene has no {nameof(WrapperMoviePlayer)}."));
            return;
        }

        var folder = wrapper.overrideRootDirectory
            ? wrapper.rootDirectory
            : Path.Combine(engine.DataManager.SettingDataManager.BootSetting.ResourceDir, "Movie");
        wrapper.Play(Utility.GetRegularPath(Path.Combine(folder, label)), loop, cancel);
    }

    public override bool Wait(AdvEngine engine)
    {
        if (WrapperMoviePlayer.GetInstance() is not { } wrapper)
            return false;
        if (engine.UiManager is { IsInputTrig: true })
            wrapper.Cancel();

        var waiting = wrapper.IsPlaying() && (waitTime < 0 || time < waitTime);
        time += engine.Time.DeltaTime;
        return waiting;
    }

    public override bool IsWaitCommand() => true;
}
