/*
 * Drives one movie view through preload, play, skip and end fade. A caller picks one of the three
 * Init methods to wire the two buttons, may call PreloadAsync to leave the movie paused and
 * transparent, and then calls PlayMovieAsync. Clicks do not stop the player themselves: those that
 * skip set the Skip flag, which PlayToEnd polls once a frame. PlayMovieAsync returns before the
 * fade is over, so fadesRunning tells a following PreloadAsync when the view is free again.
 */
namespace Jex;

/// <summary>Plays a movie on a screen with the chosen voice track, one of three skip behaviours and a fade at the end.</summary>
public class ManualUpdateMovie : Component
{
    private const string MaskClickTokenKey = "ManualUpdateMovie_MaskBtnClick_Token";

    public MovieView Cri = null!;
    public CanvasGroup CanvasGroup = null!;
    public bool Skip;
    public CommonButton MaskBtn = null!;
    public CommonButton SkipBtn = null!;

    /// <summary>Milliseconds for which a tap shows the skip button.</summary>
    public int SkipBtnShowInternal = 2000;

    public ManualMovieInfo? Info;

    /// <summary>
    /// Counts the AfterPlay loops under way; PreloadAsync waits for zero before it reuses the
    /// player.
    /// </summary>
    private int fadesRunning;

    /// <summary>
    /// Differs by hash code, so that one component's skip does not end another's button delay.
    /// </summary>
    private string TokenKey => $"ManualUpdateMovie_{GetHashCode()}_Token";

    /// <summary>Leaves taps and the skip button to the request's own functions.</summary>
    public void Init()
    {
        MaskBtn.SetClickAction(_ =>
        {
            if (Info?.MaskBtnClickFunc is not { } tapped)
                return;
            CancellationTokenMgr.GetNew(MaskClickTokenKey);
            tapped();
        });
        SkipBtn.SetClickAction(_ => Info?.SkipBtnClickFunc?.Invoke());
    }

    /// <summary>A tap shows the skip button for a while.</summary>
    public void Init2()
    {
        SkipBtn.SceneObject.SetActive(false);
        MaskBtn.SetClickAction(_ => OfferSkip().Forget());
        SkipBtn.SetClickAction(_ =>
        {
            if (Info is null)
                return;
            Skip = true;
            // Cancelling ends the delay in OfferSkip with an exception, so its own hiding step is
            // not reached and the button is hidden here.
            CancellationTokenMgr.Cancel(TokenKey);
            SkipBtn.SceneObject.SetActive(false);
        });
    }

    /// <summary>A tap skips.</summary>
    public void Init3()
    {
        SkipBtn.SceneObject.SetActive(false);
        // Taps count only once PlayMovieAsync has set Info; the flag then stays set until that
        // play is over.
        MaskBtn.SetClickAction(_ => Skip |= Info is not null);
    }

    /// <summary>Prepares the movie and leaves it unseen, paused on its first frame.</summary>
    public async Task PreloadAsync(ManualMovieInfo info, int voiceLanguage, CancellationToken token = default)
    {
        if (string.IsNullOrEmpty(info.MoviePath) || !Cri.Exists())
            return;

        // An earlier movie that failed may still be in its end fade, which would stop this one.
        await Frames.Until(() => fadesRunning == 0 && (JexUtil.IsMovieLost(Cri) || Cri.Player.Status == MovieStatus.Stop), token);
        // The view may have been destroyed during the wait, which also ends for a lost movie.
        if (!Cri.Exists())
            return;

        Cri.Stop();
        // Prepare is passed as a callback because PreloadWithVoice stops the player and needs file
        // and seek position again when track 0 is silent but track 1 has sound.
        await JexUtil.PreloadWithVoice(Cri, voiceLanguage, () => Prepare(info), token);
    }

    /// <summary>Plays the preloaded movie until it ends or is skipped; the end fade goes on afterwards.</summary>
    public async Task PlayMovieAsync(ManualMovieInfo info, CancellationToken token = default, float startAlpha = 1)
    {
        Info = info;
        if (!Cri.Exists())
            return;

        var player = Cri.Player;
        JexUtil.FitTargetToMovie(Cri);
        player.SeekPosition = info.StartTime;
        player.ExpectedSeek = info.Loop ? info.LoopStartFrame : null;
        // After a preload the player is already started and paused, so unpausing is enough. A
        // stopped player had no preload and gets its file here, without a choice of voice track.
        if (player.Status == MovieStatus.Stop)
        {
            player.SetFile(info.MoviePath ?? "");
            player.Start();
        }

        player.Pause(false);
        SetMaterialAlpha(startAlpha);
        CanvasGroup.BlocksRaycasts = CanvasGroup.Interactable = true;

        while (JexUtil.IsMovieStarting(Cri))
        {
            AdvEngine.StoryDebug($"PlayMovie_{player.Status}");
            await Frames.Next(token);
        }

        JexUtil.FitTargetToMovie(Cri);
        await PlayToEnd(info, token);
        if (!Cri.Exists())
            return;

        CanvasGroup.BlocksRaycasts = CanvasGroup.Interactable = false;
        // Without this reset the next movie would be skipped on its first frame.
        Skip = false;
        // Not awaited, so the caller goes on while the picture fades.
        AfterPlay(info, token).Forget();
    }

    public void SetMaterialAlpha(float alpha) => CanvasGroup.Alpha = alpha;

    protected override void OnDestroy() => CancellationTokenMgr.Cancel(TokenKey);

    private void Prepare(ManualMovieInfo info)
    {
        Cri.Player.SetFile(info.MoviePath!);
        SetMaterialAlpha(0);
        Cri.Player.SeekPosition = info.StartTime;
    }

    private async Task OfferSkip()
    {
        if (Info is null || Skip)
            return;
        SkipBtn.SceneObject.SetActive(true);
        await Frames.Delay(SkipBtnShowInternal, CancellationTokenMgr.GetNew(TokenKey).Token);
        SkipBtn.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Returns on a skip, a lost movie, or any status other than Playing, with two exceptions at
    /// PlayEnd: a looping movie restarts at LoopStartFrame, whatever AutoEnd says, and one with
    /// AutoEnd off keeps polling on its last frame until Skip is set.
    /// </summary>
    private async Task PlayToEnd(ManualMovieInfo info, CancellationToken token)
    {
        while (!JexUtil.IsMovieLost(Cri))
        {
            await Frames.Next(token);
            if (Skip || JexUtil.IsMovieLost(Cri))
                return;
            if (Cri.Player.Status == MovieStatus.Playing)
                continue;

            var ended = Cri.Player.Status == MovieStatus.PlayEnd;
            if (ended && info.Loop)
                await JexUtil.RestartMovieAt(Cri, info.LoopStartFrame, token);
            else if (!ended || info.AutoEnd)
                return;
        }
    }

    /// <summary>
    /// Alpha falls linearly: with a FadeTime of 0.5, it is 0.5 after 0.25 seconds. A FadeTime of 0
    /// skips the loop, and with it the division.
    /// </summary>
    private async Task AfterPlay(ManualMovieInfo info, CancellationToken token)
    {
        fadesRunning++;
        try
        {
            for (var elapsed = 0f; elapsed < info.FadeTime; elapsed += Clock.DeltaTime)
            {
                SetMaterialAlpha(info.EndChangeAlpha ? 1 - elapsed / info.FadeTime : 1);
                await Frames.Next(token);
                if (!Cri.Exists() || Cri.Player.IsDisposed)
                    return;
            }
        }
        finally
        {
            // In a finally block because a cancelled wait or a destroyed view also leaves the
            // loop, and a count left above zero would block every later preload.
            fadesRunning--;
        }

        // Runs on without a wait up to the player's Stop, so no waiting preload can slip in
        // between the count's drop and that call.
        await AfterPlay2(info, token);
    }

    private async Task AfterPlay2(ManualMovieInfo info, CancellationToken token)
    {
        Cri.Player.Stop();
        SetMaterialAlpha(0);
        await Frames.Next(token);
        if (info.AutoDestory)
            SceneObject.Destroy();
    }
}
