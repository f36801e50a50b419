/*
 * Plays numbered test movies through a ManualUpdateMovie spawned with its picture, mask and skip
 * button. Each frame carries its own number, which the tests read back from the texture to tell
 * where playback stands. Most tests change the shared info, choose one of the Init methods for the
 * meaning of a tap, and call Play, which preloads and then returns the running task.
 */
using static Jex.Testing.TestMovies;

namespace Jex.Shell.Tests;

public sealed class ManualUpdateMovieTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly ManualUpdateMovie movie;
    private readonly ManualMovieInfo info;

    public ManualUpdateMovieTests()
    {
        movie = world.Spawn("""
            rect: stretch
            components:
              - UiCanvas
              - GraphicRaycaster
              - CanvasGroup
              - ManualUpdateMovie: { Cri: Picture, CanvasGroup: ., MaskBtn: Mask, SkipBtn: Skip }
            children:
              - { name: Picture, components: [RawImage, MovieView] }
              - { name: Mask, rect: stretch, components: [EmptyGraphic, CommonButton: { clickSfx: None }] }
              - { name: Skip, rect: top-right, components: [EmptyGraphic, CommonButton: { level: Lv2, clickSfx: None }] }
            """).GetComponent<ManualUpdateMovie>()!;
        // The 30 frames are numbered from 0, so playback starts on the picture numbered 20 and the
        // last one is 29.
        info = new ManualMovieInfo { MoviePath = world.WriteMovie("a.usm", 30), StartTime = 20 };
    }

    private int Number => NumberOn(movie.Cri.Target!.MainTexture!);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The file name decides and not the folder: "st_folder/known.usm" goes to the package although
    /// its folder starts with "st_". A rooted path stays as it is, and so does a name for which the
    /// package answers with an empty string.
    /// </summary>
    [Theory]
    [InlineData("Opening/st_opening.usm", "<streaming>/Opening/st_opening.usm")]
    [InlineData("st_folder/known.usm", "/cache/st_folder/known.usm")]
    [InlineData("unknown.usm", "unknown.usm")]
    [InlineData("/films/st_known.usm", "/films/st_known.usm")]
    public void A_shipped_movie_is_read_from_the_streaming_files_and_any_other_from_the_package(string name, string expected)
    {
        // Until the package is in service, only the shipped movies are found.
        Assert.Equal(
            ("known.usm", App.StreamingPath + "/st_a.usm"), (MoviePaths.Resolve("known.usm"), MoviePaths.Resolve("st_a.usm")));
        MoviePathRule.PackageResolver = asked => asked.Contains("unknown") ? "" : "/cache/" + asked;

        Assert.Equal(expected.Replace("<streaming>", App.StreamingPath), MoviePaths.Resolve(name));
    }

    [Fact]
    public void A_movie_is_preloaded_unseen_plays_at_its_own_size_fades_out_and_destroys_itself()
    {
        info.AutoDestory = true;
        world.Run(movie.PreloadAsync(info, 2));
        // The start frame is already decoded while the canvas group is still fully transparent, so
        // the movie can begin without a blank picture.
        Assert.Equal((20, 0), (Number, movie.CanvasGroup.Alpha));

        var play = movie.PlayMovieAsync(info);
        Assert.Equal(1, world.HearMovie(() => movie.Cri.Player.Frame).Level(SecondVoiceHertz), 0.15);
        var screen = world.Screenshot();
        // The bars are the bits of the frame number, 16 pixels wide, around the screen centre at
        // 640, 360. Bar 4 stands for 16 and is lit in all frames from 20 to 29. White in one half
        // and black in the other also proves that the picture is not upside down.
        screen.Expect(640 - Width / 2 + 4 * 16 + 8, 360 + Height / 4, Color.White);
        screen.Expect(640 - Width / 2 + 4 * 16 + 8, 360 - Height / 4, Color.Black);

        world.Run(play);
        Assert.Equal(29, Number);
        Assert.False(movie.CanvasGroup.BlocksRaycasts);
        // Half the alpha after a quarter of a second means a fade of about half a second, so the
        // object must be gone at 0.6 seconds.
        world.StepSeconds(0.25f);
        Assert.Equal(0.5, movie.CanvasGroup.Alpha, 0.05);
        world.StepSeconds(0.35f);
        Assert.False(movie.IsAlive);
    }

    [Fact]
    public void A_loop_returns_to_its_loop_frame_until_the_offered_button_skips_it()
    {
        (info.Loop, info.LoopStartFrame) = (true, 5);
        movie.Init2();
        var play = Play();
        // Playback starts at 20, so a number below 20 can only come from the jump back, and the
        // first one seen must be the loop frame itself.
        world.PlayUntil(() => Number < 20);
        Assert.Equal(5, Number);

        world.Click("Mask");
        world.StepSeconds(1.5f);
        // The skip click comes 3 seconds after the first tap but only 1.5 after this one, so the
        // button has to be on offer at that later time.
        world.Click("Mask");
        world.StepSeconds(1.5f);
        Assert.False(play.IsCompleted);
        world.Click("Skip");
        world.Run(play);
        Assert.False(movie.SkipBtn.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Without_auto_end_the_last_frame_stays_until_a_tap()
    {
        info.AutoEnd = false;
        movie.Init3();
        var play = Play();
        world.StepUntil(() => movie.Cri.Player.Status == MovieStatus.PlayEnd);
        world.StepSeconds(1);
        Assert.Equal((29, false), (Number, play.IsCompleted));

        world.Click("Mask");
        world.Step();
        Assert.True(play.IsCompletedSuccessfully);
    }

    [Fact]
    public void Taps_and_the_skip_button_can_be_left_to_the_request()
    {
        List<string> heard = [];
        (info.Loop, info.MaskBtnClickFunc, info.SkipBtnClickFunc) = (true, () => heard.Add("tap"), () => heard.Add("skip"));
        movie.Init();
        var play = Play();

        world.Click("Mask");
        world.StepSeconds(1);
        world.Click("Skip");
        world.Step(3);

        // Each click reaches only its own callback. With callbacks set, neither click ends the
        // play.
        Assert.Equal(["tap", "skip"], heard);
        Assert.False(play.IsCompleted);
    }

    [Fact]
    public void A_damaged_movie_ends_whatever_its_options_say_and_the_next_one_plays()
    {
        // With these two options a good movie would never end by itself, so the failure has to
        // override both. Preloading and playing together may log just one error.
        var damaged = new ManualMovieInfo { MoviePath = world.Folder.Write("bad.usm", "junk"), Loop = true, AutoEnd = false };
        world.Run(movie.PreloadAsync(damaged, 1));
        world.Run(movie.PlayMovieAsync(damaged));
        Assert.Contains("bad.usm", Assert.Single(world.Errors));

        world.Run(Play());
        Assert.Equal(29, Number);
    }

    [Fact]
    public void Waits_on_a_movie_end_with_its_destruction()
    {
        movie.Cri.MoviePath = info.MoviePath;
        Task[] waits =
        [
            JexUtil.CriManaMovieMaterialWaitPreLoadFinishPlay(movie.Cri),
            JexUtil.CriManaMovieMaterialWaitPreLoadFinish(movie.Cri),
            JexUtil.RefreshMovieSize(movie.Cri, loop: true),
            movie.PlayMovieAsync(info),
        ];
        world.Step();
        Assert.DoesNotContain(waits, wait => wait.IsCompleted);

        movie.SceneObject.Destroy();
        world.Step(3);

        // Destruction has to count as a normal end for each wait: a cancelled or failed task would
        // not pass.
        Assert.All(waits, wait => Assert.True(wait.IsCompletedSuccessfully));
    }

    [Fact]
    public void A_warm_up_brings_the_first_frame_without_playing()
    {
        var warmUp = movie.StartRoutine(JexUtil.WarmUpCriMovie(movie.Cri, world.WriteMovie("b.usm", 30, firstNumber: 1)));

        world.Run(Finish());
        world.StepSeconds(0.5f);

        // The frames are numbered from 1 here. Half a second later the picture is still the first
        // one, so the player is ready but not running.
        Assert.Equal((1, MovieStatus.Ready), (Number, movie.Cri.Player.Status));

        async Task Finish() => await warmUp;
    }

    private Task Play()
    {
        world.Run(movie.PreloadAsync(info, 1));
        return movie.PlayMovieAsync(info);
    }
}
