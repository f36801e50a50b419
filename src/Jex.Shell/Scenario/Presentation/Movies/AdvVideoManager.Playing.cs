/*
 * Plays queued movies in turn. Run takes each one from NeedPlay and awaits PlayMovie or
 * PlayMovie2, which both begin with Open and finish with End. Open shows the movie and starts
 * preparing the next one; End frees the player and starts the fade-out without waiting for it, so
 * the next movie can already run beneath. Skip, Busy and _nowMovieCtrl describe the current movie,
 * while _endTimer counts the endings still under way.
 */
namespace Vorla;

// The play loop: one movie at a time, each starting beneath the one that fades out.
public partial class AdvVideoManager
{
    private const string DefaultBlur = "DefaultBlur";
    private const int HoldBeforeFadeMs = 100;
    private const float FadeOutSeconds = 0.2f;

    // A plain playback is under way, whose end is looked for on every update.
    private bool _playing;

    // The default blur was on when the current movie started.
    private bool _nowShowEffect;

    /// <summary>Plays a prepared movie from its start frame, returning to its loop frame whenever it ends.</summary>
    public async Task PlayMovie(CriMovieController pooled, CancellationToken token)
    {
        var (info, movie, player) = (pooled.Info!, pooled.MovieMaterial, pooled.Player);
        var began = App.Now;
        (player.Loop, player.SeekPosition) = (false, info.StartTime);
        player.ExpectedSeek = info.Loop ? info.LoopStartFrame : null;
        Open(pooled, "PlayMovie", token);
        // A skip asked for during the start is not lost: Skip stays set and is seen in the loop
        // below.
        while (JexUtil.IsMovieStarting(movie))
        {
            AdvEngine.StoryDebug($"PlayMovie_{player.Status}");
            await Frames.Next(token);
        }

        SkipController.SetResidentSkipBtnRoot(info.ResidentSkip);
        OnPlaying();
        while (!JexUtil.IsMovieLost(movie))
        {
            await Frames.Next(token);
            // A looping movie leaves only by a skip or by being lost. With a loop frame of 120, it
            // resumes at 120 each time the player stops.
            if (Skip || (!info.Loop && IsOver(pooled)))
                break;
            if (info.Loop && player.Status != MovieStatus.Playing && !JexUtil.IsMovieLost(movie))
                await JexUtil.RestartMovieAt(movie, info.LoopStartFrame, token);
        }

        var skipped = Skip;
        AdvEngine.StoryDebug($"PlayMovieEnd1 [{info.RowIndex}] {info.Lable} {info.Loop}");
        // Open set off the next preload, and this movie does not count as ended until that is
        // finished.
        await Frames.Until(() => WarmUpMovieFinish, token);
        var milliseconds = (App.Now - began).TotalMilliseconds;
        AdvEngine.StoryDebug($"PlayMovieEnd [{info.RowIndex}] {info.Lable} [Skip?{skipped}] [loop?{info.Loop}] [{milliseconds}]");
        End(pooled, token);
    }

    /// <summary>
    /// Serves PlayMovie2 only; PlayMovie looks for its end in its own loop.
    /// </summary>
    protected override void OnUpdate()
    {
        if (_playing && (Skip || IsOver(_nowMovieCtrl!)))
            _playing = false;
    }

    /// <summary>
    /// A lost movie is over in any case. One that merely stopped is over only with AutoEnd; without
    /// it, the movie stays until it is skipped.
    /// </summary>
    private static bool IsOver(CriMovieController pooled) =>
        JexUtil.IsMovieLost(pooled.MovieMaterial) || (pooled.Player.Status != MovieStatus.Playing && pooled.Info!.AutoEnd);

    /// <summary>
    /// The loop has no exit of its own, so it runs until a wait throws, as on cancellation.
    /// </summary>
    private async Task Run(CancellationToken token)
    {
        while (true)
        {
            await Frames.Next(token);
            while (NeedPlay.TryDequeue(out var pooled))
            {
                var info = pooled.Info!;
                (_nowMovieCtrl, pooled.PlayEnd) = (pooled, false);
                SkipController.MovieInfoCompent = pooled;
                SkipController.Cancle = info.CanCancle && !info.ResidentSkip;
                SkipController.SetResidentSkipBtnRoot(false);
                UsmGraphicRaycaster?.Enabled = info.CanCancle;
                // Looping by the player alone serves movies whose start and loop frames are both
                // 0; any other frame needs the seeking in PlayMovie.
                await (info.StartTime != 0 || info.LoopStartFrame != 0 ? PlayMovie(pooled, token) : PlayMovie2(pooled, token));
            }
        }
    }

    /// <summary>Plays a prepared movie from its first frame; the player does any looping itself.</summary>
    private async Task PlayMovie2(CriMovieController pooled, CancellationToken token)
    {
        var info = pooled.Info!;
        (pooled.Player.Loop, pooled.Player.ExpectedSeek) = (info.Loop, null);
        Open(pooled, "PlayMovie2", token);
        SkipController.SetResidentSkipBtnRoot(info.ResidentSkip);
        await Frames.While(() => JexUtil.IsMovieStarting(pooled.MovieMaterial), token);
        OnPlaying();
        // Set only once the start is over, because IsOver would take a player that is not yet
        // playing for one that has ended.
        _playing = true;
        await Frames.Until(() => !_playing && WarmUpMovieFinish, token);
        End(pooled, token);
    }

    /// <summary>
    /// Expects a prepared movie, with its file set and its alpha at 0. Clearing Skip here keeps an
    /// earlier request from ending the new movie.
    /// </summary>
    private void Open(CriMovieController pooled, string playback, CancellationToken token)
    {
        RefreshDefaultEffect(false);
        (_voideLoading, NowMovieState, Busy, Skip) = (true, MovieStatus.Prep, true, false);
        // The first sibling is drawn beneath the others, so a movie still fading out stays on top.
        pooled.Root.SetAsFirstSibling();
        AdvEngine.StoryDebug($"{playback} [{pooled.Info!.RowIndex}] {pooled.Info.Lable} {pooled.Info.Loop}  ");
        JexUtil.FitTargetToMovie(pooled.MovieMaterial);
        pooled.Player.Pause(false);
        SetMaterialAlpha(pooled, 1);
        AddMovies(token).Forget();
    }

    private void OnPlaying()
    {
        _voideLoading = false;
        ReopenGate();
    }

    private void End(CriMovieController pooled, CancellationToken token)
    {
        (Skip, Busy, pooled.PlayEnd) = (false, false, true);
        // AfterPlay2 lowers the count again when the player has been stopped.
        _endTimer++;
        SkipController.SetResidentSkipBtnRoot(false);

        // Left on, the mask would go on taking the taps that are meant for the story.
        SkipBtnRoot?.SceneObject.SetActive(false);
        UsmGraphicRaycaster?.Enabled = false;
        RefreshDefaultEffect(true);
        // IsEnding is set before the first wait inside, so a preload that picks this freed player
        // waits until the fade is done.
        AfterPlay(pooled, token).Forget();
    }

    private async Task AfterPlay(CriMovieController pooled, CancellationToken token)
    {
        pooled.IsEnding = true;
        await Frames.Delay(HoldBeforeFadeMs, token);
        for (var elapsed = 0f; elapsed <= FadeOutSeconds; elapsed += Clock.DeltaTime)
        {
            await Frames.Next(token);
            // After 0.05 of the 0.2 seconds the alpha is 0.75; AfterPlay2 sets the final 0.
            SetMaterialAlpha(pooled, 1 - elapsed / FadeOutSeconds);
        }

        await AfterPlay2(pooled, token);
    }

    /// <summary>
    /// Also called without a fade when preloaded movies are dropped. Each caller must raise
    /// _endTimer first, since it is lowered here.
    /// </summary>
    private async Task AfterPlay2(CriMovieController pooled, CancellationToken token)
    {
        pooled.Player.Stop();
        SetMaterialAlpha(pooled, 0);
        pooled.IsEnding = false;
        await Frames.Next(token);
        AdvEngine.StoryDebug(pooled.Root.Name + "结束");
        _endTimer--;
    }

    /// <summary>Takes the screen's default blur away for a movie, and gives it back if it was there.</summary>
    private void RefreshDefaultEffect(bool movieEnded)
    {
        if (ScreenRenderFeatureMgr.Instance is not { } effects)
        {
            if (!movieEnded)
                EngineLog.Warning("There is no screen-effect registry, so the movie leaves the default blur as it is.");
        }
        else if (!movieEnded)
        {
            // Remembered for each movie. End restores the blur before Run opens the next movie, so
            // the check sees the true state again.
            _nowShowEffect = effects.HasFeature(DefaultBlur);
            if (_nowShowEffect)
                effects.RemoveFeature(DefaultBlur);
        }
        else if (_nowShowEffect)
        {
            effects.AddBlurFeature(DefaultBlur);
        }
    }
}
