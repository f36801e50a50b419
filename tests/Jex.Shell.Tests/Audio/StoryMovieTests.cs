/*
 * Runs small story scripts with movie commands and watches what AdvVideoManager puts on screen.
 * Boot writes the movies, sets up the story and must come before anything else, since the story,
 * World and movies are null until then. Watch plays the world until a condition holds and collects
 * in seen the frame numbers of the lowest visible movie. From those numbers the tests tell which
 * movie ran, where it started and whether it looped.
 */
using static Jex.Testing.TestMovies;

namespace Jex.Shell.Tests;

/// <summary>The frames of "a.usm" are numbered from 1, those of "b.usm" from 101 and those of "c.usm" from 201.</summary>
public sealed class StoryMovieTests : IDisposable
{
    /// <summary>
    /// Lies below the "game" folder that Boot registers as the package, so the story finds the
    /// movies by their bare names.
    /// </summary>
    private const string Folder = "game/Assets/CriWareResources/Movies/";

    /// <summary>
    /// Holds a number only when it differs from the one before, so a frame that stays up for
    /// several steps counts once.
    /// </summary>
    private readonly List<int> seen = [];
    private TestStory story = null!;
    private AdvVideoManager movies = null!;

    private TestWorld World => story.World;
    private MovieView[] Pool => movies.GetComponentsInChildren<MovieView>();

    /// <summary>The number on each movie that shows, from the bottom up.</summary>
    private int[] Showing =>
        [.. Pool.Where(view => view.GetComponent<CanvasGroup>()!.Alpha > 0).Select(view => NumberOn(view.Target!.MainTexture!))];

    private bool IsReading => story.Engine.Page.IsWaitBrPage;

    public void Dispose() => story.Dispose();

    [Fact]
    public void Movies_are_prepared_one_ahead_start_on_their_first_frame_and_overlap_at_the_change()
    {
        Boot("Video | a.usm | UICamera\nVideo | b.usm | UICamera\nVideo | c.usm | UICamera\nText=end");
        // The first movie is decoded and paused before the story starts. The second is prepared
        // once the first is running.
        Assert.Equal([1], Prepared());
        Assert.Empty(Showing);

        story.Start();
        Watch(() => seen is not []);
        Assert.Equal([1], seen);
        Watch(() => !movies.PreLoadMovie);
        Assert.Equal([101], Prepared());

        Watch(() => Showing.Length == 2);
        // At the change the new movie is already on its first frame, below the old one, which
        // still holds its last.
        Assert.Equal([101, 30], Showing);
        Watch(() => IsReading, () => Assert.NotEmpty(Showing));
        // The numbers only ever rise, through 1 to 30, 101 to 130 and 201 to 230, so no movie
        // steps back or shows again after the next has begun.
        Assert.Equal(seen.Order(), seen);
        Assert.Equal(230, seen[^1]);

        story.ReadToEnd();
        Assert.Empty(Pool);
        Assert.False(movies.PreLoadMovie);
        Assert.Empty(World.Errors);
    }

    /// <summary>
    /// In the cell, the loop frame comes before the start frame. Both count from 0 while the
    /// pictures count from 1, so start 10 shows 11 first and loop frame 20 returns to 21.
    /// </summary>
    [Theory]
    [InlineData(@"a.usm\|20\|10", 11, 21)]
    [InlineData("a.usm", 1, 1)]
    public void A_background_movie_loops_from_its_loop_frame_until_it_is_stopped(string cell, int first, int afterLoop)
    {
        Boot($"VideoBg | {cell}\nText=a\nStopVideoBg\nText=b");
        story.Start();
        Watch(() => seen is not []);
        // The numbers are compared one by one below, so no frame may be dropped to keep time.
        Array.ForEach(Pool, view => view.MaxFrameDrop = 0);

        Watch(() => seen.Count(number => number == 30) == 2, () => Assert.Single(Showing));

        // For the first case this is 11 to 30 and then 21 to 30, ending at the second 30, where
        // Watch stopped.
        Assert.Equal([.. Enumerable.Range(first, 31 - first), .. Enumerable.Range(afterLoop, 31 - afterLoop)], seen);
        story.Tap();
        Watch(() => Showing is []);
        Assert.False(movies.Busy);
    }

    /// <summary>
    /// A main track of 0 hertz stands for a silent one. The chosen voice is then played as the main
    /// track, so MainTrack equals the language number. Otherwise the main track stays 0 and the
    /// voice sounds along with it.
    /// </summary>
    [Theory]
    [InlineData(1, MainHertz, FirstVoiceHertz, SecondVoiceHertz)]
    [InlineData(2, MainHertz, SecondVoiceHertz, FirstVoiceHertz)]
    [InlineData(2, 0, SecondVoiceHertz, FirstVoiceHertz)]
    public void The_chosen_voice_track_plays(int language, int main, int chosen, int other)
    {
        Boot("Video | a.usm | UICamera", () =>
        {
            story.Engine.VoiceLanguage = language;
            World.WriteMovie(Folder + "a.usm", 30, tracks: [main, FirstVoiceHertz, SecondVoiceHertz]);
        });
        story.Start();
        // Waits until the movie is running and nothing is being prepared, so that Pool[0] is the
        // one that sounds.
        World.StepUntil(() => movies.Busy && !movies.PreLoadMovie);

        var heard = World.HearMovie(() => Pool[0].Player.Frame);

        Assert.Equal(1, heard.Level(chosen), 0.15);
        Assert.Equal(0, heard.Level(other), 0.15);
        Assert.Equal(main == 0 ? 0 : 1, heard.Level(MainHertz), 0.15);
        Assert.Equal(main == 0 ? language : 0, Pool[0].Player.MainTrack);
    }

    [Fact]
    public void A_tap_offers_the_skip_button_for_two_seconds_and_the_button_ends_the_movie()
    {
        Boot("Video | a.usm | UICamera | true\nText=end");
        story.Start();
        Watch(() => movies.Busy && !movies.PreLoadMovie);
        var button = movies.SkipBtnRoot!.SceneObject;

        World.Click("Controls/Mask");
        Assert.True(button.ActiveSelf);
        // Just past the two seconds of the offer. The button must go while the movie plays on, and
        // a new tap must bring it back.
        World.StepSeconds(2.2f);
        Assert.False(button.ActiveSelf);
        Assert.True(movies.Busy);

        World.Click("Controls/Mask");
        World.Click("Controls/Skip");
        World.StepUntil(() => IsReading);
        Assert.False(button.ActiveSelf);
    }

    [Fact]
    public void A_movie_that_cannot_be_cancelled_ignores_taps_and_the_resident_button_runs_the_hook()
    {
        Boot("VideoBg | a.usm\nText=a\nVideo | b.usm | UICamera | true | false | Arg7=true\nText=end");
        var pressed = 0;
        movies.ResidentVideoSkipAction = () => pressed++;
        story.Start();
        Watch(() => IsReading && !movies.PreLoadMovie);
        World.Click("Controls/Mask");
        Assert.False(movies.SkipBtnRoot!.SceneObject.ActiveSelf);

        story.Tap();
        // The pattern asks for exactly one visible movie with a number above 100, which means
        // "b.usm" alone, after the background movie has gone.
        Watch(() => Showing is [> 100] && !movies.PreLoadMovie);
        World.Click("ResidentSkip/btn");

        World.StepUntil(() => IsReading && story.ShownText == "end");
        Assert.Equal(1, pressed);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Movies_asked_for_out_of_turn_play_with_a_pool_of_any_size(int players)
    {
        // "b.usm" is never reached: it shares a row index with another sheet's movie, and later lies behind a jump.
        Boot("""
            Video | b.usm | UICamera
            # Other
            VideoBg | a.usm
            Jump | *Late
            Video | b.usm | UICamera
            *Late
            VideoBg | a.usm
            VideoBg | a.usm
            Video | c.usm | UICamera
            Text=end
            """, () =>
        {
            // Replaces the movie root by one with the wanted number of players. This has to happen
            // before the story boots, as movies are prepared from then on.
            var children = Enumerable.Range(0, players).Select(i => $"{{ name: M{i}, template: 'builtin:Story/Movie.prefab' }}");
            movies.MovieRootPrefab = World.Spawn($"{{ rect: stretch, children: [{string.Join(',', children)}] }}");
        });
        story.Start("Other");

        Watch(() => IsReading);

        // The numbers between 100 and 200 belong to "b.usm". Even if it was prepared by mistake,
        // it must never become visible.
        Assert.DoesNotContain(seen, number => number is > 100 and < 200);
        Assert.Equal(230, seen[^1]);
        Assert.Empty(World.Errors);
    }

    /// <summary>
    /// The rows cover a missing file, a damaged one with and without a loop frame, a command
    /// without a file name, and a command without its player.
    /// </summary>
    [Theory]
    [InlineData("Video | absent.usm | UICamera", "absent.usm")]
    [InlineData("Video | damaged.usm | UICamera", "damaged.usm")]
    [InlineData(@"VideoBg | damaged.usm\|5", "damaged.usm")]
    [InlineData("Video | Arg2=UICamera", "not registered")]
    [InlineData("Movie | a", "no WrapperMoviePlayer")]
    public void A_bad_movie_is_logged_and_the_story_goes_on_to_the_next(string row, string logged)
    {
        Boot(row + "\nVideo | b.usm | UICamera\nText=end", () => World.Folder.Write(Folder + "damaged.usm", "junk"));
        story.Start();

        Watch(() => IsReading);

        Assert.Equal(130, seen[^1]);
        // Single also proves that a movie which fails while being prepared is not reported again
        // when its turn comes.
        Assert.Contains(logged, Assert.Single(World.Errors));
    }

    [Fact]
    public void A_story_goes_on_when_its_movie_loses_the_decoder()
    {
        // Long enough that the decoder cannot have written it all into its pipe.
        Boot("Video | a.usm | UICamera\nText=end", () => World.WriteMovie(Folder + "a.usm", 200, firstNumber: 1));
        story.Start();
        Watch(() => seen is not []);

        // Ends the process that reads from the test folder in the middle of playback. The story
        // must then treat the movie as over instead of waiting for frames that no longer come.
        ChildProcesses.Kill(ChildProcesses.Reading(World.Folder.Path));

        Watch(() => IsReading);
        Assert.Contains("a.usm", Assert.Single(World.Errors));
    }

    [Fact]
    public void The_default_blur_is_off_for_the_length_of_a_movie()
    {
        Boot("Text=a\nVideo | a.usm | UICamera\nText=end");
        var effects = ScreenRenderFeatureMgr.Instance = new Jex.Hotfix.EffectRegistry();
        story.Start();
        effects.AddBlurFeature("DefaultBlur");
        story.RunToStop();
        story.Tap();

        // The blur was added before the movie began, so it has to be taken out at the start and
        // put back once the manager is no longer busy.
        Watch(() => movies.Busy);
        Assert.False(effects.HasFeature("DefaultBlur"));
        Watch(() => !movies.Busy);
        Assert.True(effects.HasFeature("DefaultBlur"));
    }

    [Fact]
    public void A_story_that_ends_during_a_movie_leaves_no_decoder_and_can_be_played_again()
    {
        Boot("VideoBg | a.usm\nText=a\nEndScenario\nVideo | b.usm | UICamera");
        for (var run = 0; run < 2; run++)
        {
            // Numbers left from the first run would fulfil the condition below at once and hide a
            // second run that shows nothing.
            seen.Clear();
            story.Start();
            Watch(() => IsReading && seen.Count > 1);
            Assert.Equal(1, seen[0]);
            Assert.True(World.HearMovie(() => Pool[0].Player.Frame).Peak > 0.01f, "The movie behind the text was never heard.");
            story.ReadToEnd();
            // The decoders stop in the background after the story has ended, so silence is checked
            // only when that is done.
            World.StepUntil(() => !MediaLibrary.IsStopping);
            Assert.Equal(0, World.Listen().Peak);
            story.Boot();
        }
    }

    [Fact]
    public void A_movie_on_the_stage_is_drawn_at_its_own_size_and_loops()
    {
        Boot("CriMovies | b.usm\nText=a", () =>
            story.Engine.DataManager.CriMoviesPrefab = World.Spawn("template: builtin:Story/Movie.prefab"));
        story.Start();
        story.RunToStop();
        var view = story.Engine.GraphicManager.GetComponentInChildren<MovieView>()!;
        World.PlayUntil(() => view.Player.Frame > 15);
        // The frame can fall below 15 after passing it only when the movie starts over.
        World.PlayUntil(() => view.Player.Frame < 15);

        // Every number from 101 to 127 has its sixth and seventh bars lit, and not its eighth.
        var screen = World.Screenshot();
        screen.Expect(640 - Width / 2 + 6 * 16 + 8, 360 + Height / 4, Color.White);
        screen.Expect(640 - Width / 2 + 7 * 16 + 8, 360 + Height / 4, Color.Black);
    }

    private void Boot(string rows, Action? arrange = null)
    {
        story = new TestStory(rows);
        var root = BuiltInResources.Load<Template>("Story/Movies.prefab")!.Instantiate(story.Engine.Transform);
        root.GetComponent<UiCanvas>()!.Mode = CanvasMode.Overlay;
        movies = root.GetComponent<AdvVideoManager>()!;
        foreach (var (index, name) in ((string[])["a.usm", "b.usm", "c.usm"]).Index())
            World.WriteMovie(Folder + name, 30, firstNumber: 1 + 100 * index);
        // Runs after the standard movies are written, so a test can overwrite "a.usm", and before
        // the package is registered and the story boots, because booting already prepares the
        // first movie.
        arrange?.Invoke();
        World.UsePackage(World.Folder.PathOf("game"));
        story.Boot();
    }

    /// <summary>
    /// Reads the player's own picture instead of the view's texture, as a prepared movie is paused
    /// and not yet visible.
    /// </summary>
    private int[] Prepared() =>
        [.. Pool.Where(view => view.Player is { IsPaused: true, Picture: not null })
            .Select(view => NumberOn(view.Player.Picture!))];

    // The newest movie is the lowest.
    private void Watch(Func<bool> until, Action? check = null) => World.PlayUntil(until, () =>
    {
        check?.Invoke();
        // Takes the first entry of Showing, the lowest movie. At an overlap that is the new one,
        // so seen moves on to its numbers while the old one is still visible above it.
        if (Showing is [> 0 and var number, ..] && (seen is [] || seen[^1] != number))
            seen.Add(number);
    });
}
