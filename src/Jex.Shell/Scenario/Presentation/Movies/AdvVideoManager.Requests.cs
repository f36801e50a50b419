namespace Vorla;

// What the commands and the skip controls ask for.
public partial class AdvVideoManager
{
    // Requests take turns: a background movie's command does not hold the story, so the next one can come in the same frame.
    private int requestsMade;
    private int requestsServed;
    private bool requestFailed;

    /// <summary>Plays the movie registered for the command's row, after ending the current one.</summary>
    public void PlayCommandMovie(AdvCommand advCommon)
    {
        NowMovieState = MovieStatus.Prep;
        PlayCommandMovieCor(advCommon, requestsMade++).Forget();
    }

    public void SkipNowMovie()
    {
        AdvEngine.StoryDebug("Call SkipNowMovie");
        if (_nowMovieCtrl is { PlayEnd: false })
            Skip = true;
    }

    public void Clear() => SkipNowMovie();

    /// <summary>The movie asked for last has ended, or could not be played at all.</summary>
    public bool IsEndPlay() => requestFailed || _nowMovieCtrl is { PlayEnd: true };

    public void ClickSkip()
    {
        AdvEngine.StoryDebug("Click Skip Video!!!");
        Skip = true;
        SkipController.CloseSkipBtn();
        UsmGraphicRaycaster?.Enabled = false;
    }

    /// <summary>Movies have no sort order of their own, so this changes nothing.</summary>
    public void ChangeVideoSort(int sort)
    {
    }

    private async Task PlayCommandMovieCor(AdvCommand command, int turn)
    {
        AdvEngine.StoryDebug("PlayMovie PlayCommandMovieCor");
        var token = AdvEngineTokenMgr.Get(_tokenKey).Token;
        await Frames.Until(() => requestsServed == turn && NeedPlay.Count == 0 && !_voideLoading, token);
        var queued = requestFailed = false;
        try
        {
            if (FindEntry(command) is { } entry && await TakePrepared(entry, token) is { } pooled)
            {
                SkipNowMovie();
                NeedPlay.Enqueue(pooled);
                queued = true;
            }
            else
            {
                EngineLog.Error(
                    command.ToErrorString($"The movie '{LabelOf(command)}' is not registered, not found or has no player."));
            }
        }
        finally
        {
            if (!token.IsCancellationRequested)
            {
                requestFailed = !queued;
                requestsServed++;
                ReopenGate();
            }
        }
    }

    private async Task<CriMovieController?> TakePrepared(RowCriMovieInfo entry, CancellationToken token)
    {
        var isPreloaded = _nowPreLoadCri?.Cri.Info == entry.Info
            && (_readyControllers.ContainsKey(entry) || !WarmUpMovieFinish)
            && PreLoadRowCriMovieDic.TryGetValue(entry, out var path)
            && path == JexUtil.GetCriMoviePath(NameOf(entry));
        if (!isPreloaded)
        {
            await ClearPreLoadVideo(token);
            await LoadRowIndex(entry, token);
        }

        while (!WarmUpMovieFinish)
        {
            AdvEngine.StoryDebug("视频准备中");
            await Frames.Next(token);
        }

        return _readyControllers.Remove(entry, out var slot) ? slot.Cri : null;
    }

    private RowCriMovieInfo? FindEntry(AdvCommand command)
    {
        var row = command.RowData;
        var ofRow = RowCriMovieInfos.FindAll(entry =>
            entry.RowIndex == row.RowIndex && entry.SheetName == row.Grid.Name && NameOf(entry) != "");
        return ofRow.Find(entry => entry.Info.Lable == LabelOf(command)) ?? ofRow.FirstOrDefault();
    }

    private static string? LabelOf(AdvCommand command) =>
        (command as AdvCommandVideo)?.Label ?? (command as AdvCommandVideoBg)?.Movie1;

    private void ReopenGate()
    {
        if (requestsServed == requestsMade && NeedPlay.Count == 0 && !_voideLoading)
            NowMovieState = MovieStatus.Ready;
    }
}
