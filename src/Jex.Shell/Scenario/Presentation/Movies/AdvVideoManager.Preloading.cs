namespace Vorla;

// Preparing movies: loading the file, choosing the tracks and pausing on the first frame.
public partial class AdvVideoManager
{
    // The position in RowCriMovieInfos of the next movie to preload.
    private int idx;
    private RowCriMovieController? _nowPreLoadCri;

    /// <summary>Prepares the chapter's first movie.</summary>
    public async Task LoadInitMovies(CancellationToken token)
    {
        idx = 0;
        await AddMovies(token);
        foreach (var root in (Transform?[])[SkipBtnRoot, ResidentSkipBtnRoot])
        {
            root?.SceneObject.SetActive(false);
            root?.LocalScale = Vector3.One;
        }
    }

    /// <summary>Prepares the next registered movie, unless the current one holds the only player.</summary>
    public async Task AddMovies(CancellationToken token)
    {
        _nowPreLoadCri = null;
        if (idx >= RowCriMovieInfos.Count || FindFreePlayer() is null)
            return;

        var position = RowCriMovieInfos.FindIndex(idx, entry => NameOf(entry) != "");
        if (position >= 0)
            await PreloadAt(position, token);
    }

    /// <summary>Prepares one movie. One that cannot be opened is logged and left ready, to end as soon as it is played.</summary>
    public async Task Preload(RowCriMovieInfo criInfo, CancellationToken token)
    {
        if (string.IsNullOrEmpty(criInfo.Info.MoviePath) || FindFreePlayer() is not { } slot)
            return;

        WarmUpMovieFinish = false;
        PreLoadRowCriMovieDic[criInfo] = criInfo.Info.MoviePath;
        _nowPreLoadCri = slot;
        _rowCriInfoList.Remove(slot);
        _rowCriInfoList.Add(slot);
        foreach (var (displaced, _) in _readyControllers.Where(ready => ready.Value == slot).ToArray())
            _readyControllers.Remove(displaced);

        var pooled = slot.Cri;
        (slot.RowIndex, pooled.Info) = (criInfo.RowIndex, criInfo.Info);
        await Frames.While(() => pooled.IsEnding, token);
        pooled.Player.Stop();
        await JexUtil.PreloadWithVoice(
            pooled.MovieMaterial, Engine.VoiceLanguage, () => PrepareMovie(pooled, criInfo.Info.StartTime), token);
        _readyControllers[criInfo] = slot;
        WarmUpMovieFinish = true;
    }

    private static string NameOf(RowCriMovieInfo entry) => TextData.MakeLogText(entry.Info.Lable);

    private static void PrepareMovie(CriMovieController pooled, int startFrame)
    {
        pooled.Player.SetFile(pooled.Info!.MoviePath!);
        pooled.Player.SeekPosition = startFrame;
        SetMaterialAlpha(pooled, 0);
    }

    // The current movie ends only after a preload, so a preload that waited for its player would wait for good.
    private RowCriMovieController? FindFreePlayer() =>
        _rowCriInfoList.Find(slot => slot.Cri != _nowMovieCtrl || slot.Cri.PlayEnd);

    private Task PreloadAt(int position, CancellationToken token)
    {
        idx = position + 1;
        var entry = RowCriMovieInfos[position];
        entry.Info.MoviePath = JexUtil.GetCriMoviePath(NameOf(entry));
        return Preload(entry, token);
    }

    /// <summary>Prepares a movie that is asked for out of turn; the look-ahead goes on from there.</summary>
    private async Task LoadRowIndex(RowCriMovieInfo entry, CancellationToken token)
    {
        AdvEngine.StoryDebug("播放没有预加载的视频");
        if (FindFreePlayer() is null && _nowMovieCtrl is { } current)
        {
            SkipNowMovie();
            await Frames.Until(() => current.PlayEnd, token);
        }

        await PreloadAt(RowCriMovieInfos.IndexOf(entry), token);
    }

    private async Task ClearPreLoadVideo(CancellationToken token)
    {
        await StopAllLoadVideo(token);
        SkipController.SetResidentSkipBtnRoot(false);
        PreLoadRowCriMovieDic.Clear();
        _readyControllers.Clear();
    }

    private async Task StopAllLoadVideo(CancellationToken token)
    {
        await Frames.Until(() => WarmUpMovieFinish, token);
        foreach (var slot in _rowCriInfoList.Where(slot => slot.Cri != _nowMovieCtrl && !slot.Cri.IsEnding).ToArray())
        {
            _endTimer++;
            await AfterPlay2(slot.Cri, token);
        }
    }
}
