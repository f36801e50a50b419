/*
 * Exercises AudioFileManager from loading sheets to hearing their cues, with sheets written into
 * the test world's folder. Load writes a sheet when needed and asks for it, Await steps the world
 * until the request ends, and Completed records the name of each finished sheet in order. Sound is
 * judged by what the world hears, and misuse by the warnings and errors it logs.
 */
namespace Jex.Shell.Tests;

public sealed class AudioFileManagerTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly List<string> completed = [];
    private Action<CueSheetRecord>? onCompleted;

    /// <summary>
    /// The event belongs to the class and not to an instance, so it outlives the test. Dispose must
    /// take the handler off again, or it would go on recording loads of later tests.
    /// </summary>
    public AudioFileManagerTests() => AudioFileManager.OnLoadCompleted += Completed;

    public void Dispose()
    {
        AudioFileManager.OnLoadCompleted -= Completed;
        world.Dispose();
    }

    [Fact]
    public void The_shipped_sheets_load_and_every_click_sounds_under_its_category()
    {
        AudioFileManager.RegisterBuiltInAcf();
        // The first call finds nothing, starts the load and hands out its request. Only after that
        // request has ended does the same call return true.
        Assert.False(AudioFileManager.HasOrLoadBuiltInSfxAcb(out var request));
        Await(request);
        Assert.True(AudioFileManager.HasOrLoadBuiltInSfxAcb(out _));
        AudioFileManager.TryGetOrAddPlayer("Sfx");

        foreach (var cue in (string[])["btn_click1", "btn_click2", "btn_click3", "btn_ok", "btn_close"])
        {
            var playback = AudioFileManager.Play("Sfx", "st_Sfx", cue);
            // The playback is waited for while listening, so the peak covers the whole click. The
            // lower bound catches a silent cue, the upper one a cue that is too loud.
            Assert.InRange(world.Listen(() => world.Run(playback.WaitAsync())).Peak, 0.1, 0.5);
        }

        AudioFileManager.SetCategory("Se", 0.8f, mute: true);
        AudioFileManager.Play("Sfx", "st_Sfx", "btn_ok");
        Assert.Equal(0, world.Listen().Peak);
        Assert.Equal(0.8f, AudioFileManager.GetCategoryVolume("Se"));
        Assert.Equal(-1, AudioFileManager.GetCategoryVolume("Unknown"));
        Assert.Empty(world.Log);
    }

    /// <summary>
    /// The columns are the cue setting, clip length in seconds, normalized start, and seconds
    /// stayed. Starting a 10 second clip at 0.5 enters it 5 seconds in, so the entry sound is left
    /// out. Leaving a 2.5 second clip after 1.5 seconds is too early for the exit sound, while 2.5
    /// seconds reaches the end.
    /// </summary>
    [Theory]
    [InlineData("EnterSfx", 1f, 0f, 1f, true, false)]
    [InlineData("EnterSfx", 10f, 0.5f, 1f, false, false)]
    [InlineData("ExitSfx", 1f, 0f, 0.3f, false, false)]
    [InlineData("ExitSfx", 1f, 0f, 1f, false, true)]
    [InlineData("ExitSfx", 2.5f, 0f, 1.5f, false, false)]
    [InlineData("ExitSfx", 2.5f, 0f, 2.5f, false, true)]
    public void An_animation_state_sounds_when_entered_at_its_start_or_left_at_its_end(
        string cue, float length, float from, float stay, bool onEntry, bool onExit)
    {
        AudioFileManager.HasOrLoadBuiltInSfxAcb(out var request);
        Await(request);
        AudioFileManager.TryGetOrAddPlayer("Sfx");
        var animator = world.Spawn("components: [CanvasGroup, StateAnimator]").GetComponent<StateAnimator>()!;
        world.Folder.Write("Chime.states", $$"""
            states:
              - name: rest
              - name: chime
                curves: [{ component: CanvasGroup, property: alpha, keys: [[0, 0], [{{length}}, 1]] }]
                behaviours: [!UiSfxBehavior { {{cue}}: btn_click1 }]
            """);
        animator.Graph = world.Files.Load<StateGraph>("Chime.states");

        // The tuple is evaluated from left to right, and it has to be: "rest" can show the exit
        // sound only after "chime" has been played.
        Assert.Equal((onEntry, onExit), (Sounds("chime", from, stay), Sounds("rest", 0, 0.3f)));

        bool Sounds(string state, float normalizedTime, float seconds)
        {
            animator.Play(state, normalizedTime);
            return world.Listen(seconds).Peak > 0;
        }
    }

    [Fact]
    public void Misuse_only_warns()
    {
        AudioFileManager.UnRegisterAcf();
        AudioFileManager.RegisterBuiltInAcf();
        AudioFileManager.RegisterBuiltInAcf();
        AudioFileManager.Play("Sfx", "a", "cue");
        AudioFileManager.UnloadCueSheetAcb("a");
        Await(Load("a"));
        AudioFileManager.Play("Sfx", "a", "cue");

        // The warnings stand in call order. The first registration adds none, and the second Play
        // gets past the sheet, now loaded, to fail on the missing player.
        Assert.Equal(
            ["acf unregistered", "acf registered", "acb not load a", "cue namea not load", "player not add Sfx"], world.Warnings);
        // The voice check goes by the form of the name and not by what is loaded: "vo_a_1" was
        // never loaded and passes, while "a" is loaded and does not.
        Assert.True(AudioFileManager.IsExistVoiceAcb("vo_a_1"));
        Assert.False(AudioFileManager.IsExistVoiceAcb("vo__a"));
        Assert.False(AudioFileManager.IsExistVoiceAcb("a"));
    }

    [Fact]
    public void Every_stored_percentage_survives_a_load_and_a_save()
    {
        foreach (var percent in Enumerable.Range(0, 101))
        {
            Preferences.SetInt("BgmCategory", percent);
            AudioFileManager.LoadCategoryPrefs("Bgm", out var volume, out var mute);
            AudioFileManager.SaveCategoryPrefs("Bgm", volume, mute);
            Assert.Equal(percent, Preferences.GetInt("BgmCategory"));
        }

        // 0.999 is stored as 99, so a volume is cut down to a whole percentage and not rounded up.
        // The loop above demands that float error still costs none of the 101 stored values a
        // point.
        AudioFileManager.SaveCategoryPrefs("Bgm", 0.999f, mute: true);
        Assert.Equal((99, 1), (Preferences.GetInt("BgmCategory"), Preferences.GetInt("BgmCategoryMute")));
    }

    [Fact]
    public void Loads_run_in_the_order_asked_and_within_the_limit_although_a_handler_asks_for_more_and_throws()
    {
        AudioFileManager.MaxLoaderCount = 1;
        List<CriLoadAcbRequest> requests = [Load("a")!, Load("b")!, Load("c")!];
        // Asking again for a sheet that is loading or still queued gives the same request, so no
        // sheet is loaded twice.
        Assert.Same(requests[0], Load("a"));
        Assert.Same(requests[2], Load("c"));
        onCompleted = _ =>
        {
            // The handler removes itself first, as it would otherwise ask for "d" and throw again
            // at each later sheet. Its exception must be logged once and must not hold up the
            // queue.
            onCompleted = null;
            requests.Add(Load("d")!);
            throw new InvalidOperationException("handler");
        };

        world.StepUntil(() =>
        {
            Assert.InRange(requests.Count(request => request.Loader is not null), 0, 1);
            return completed.Count == 4;
        });

        Assert.Equal(["a", "b", "c", "d"], completed);
        Assert.Null(Load("a"));
        Assert.Equal(["handler"], world.Errors);
    }

    [Fact]
    public void An_unload_drops_a_pending_sheet_unless_it_is_wanted_again()
    {
        // All four are unloaded while pending, then two are asked for again, each by a different
        // method. "dropped" still completes but is not kept, and "queued" never completes at all.
        var requests = new[] { Load("dropped"), Load("asked"), Load("checked"), Load("queued") };
        foreach (var name in (string[])["dropped", "asked", "checked", "queued"])
            AudioFileManager.UnloadCueSheetAcb(name);
        Load("asked");
        AudioFileManager.HasOrLoadAcb("", "checked", out _);

        // The request of the sheet that never loads has to end as well, or this wait would hang.
        Array.ForEach(requests, Await);

        Assert.Equal(["asked", "checked", "dropped"], completed.Order());
        Assert.Equal(["asked", "checked"], completed.Where(AudioFileManager.IsExistAcb).Order());
    }

    [Fact]
    public void Unloading_everything_lets_running_loads_finish_first()
    {
        Await(AudioFileManager.LoadAcbFilesAsync([new(Sheet("a"), "a")]));
        AudioFileManager.TryGetOrAddPlayer("Bgm");
        AudioFileManager.Play("Bgm", "a", "cue", loop: true);
        foreach (var name in (string[])["b", "c", "d", "e"])
            Load(name);

        // "e" is asked for but never completes, so only loads that were already running are
        // finished before everything goes. The looping cue must fall silent with its sheet.
        Await(AudioFileManager.UnLoadAllCueSheetAcb());

        Assert.Equal(["a", "b", "c", "d"], completed.Order());
        Assert.DoesNotContain(completed, AudioFileManager.IsExistAcb);
        Assert.Equal(0, world.Listen().Peak);
    }

    [Fact]
    public void Missing_damaged_and_empty_sheets_are_logged_by_name_and_can_be_tried_again()
    {
        var (missing, damaged, empty) =
            (world.Folder.PathOf("a.acb"), world.Folder.Write("b.acb", "junk"), world.WriteSheet("c"));

        // The four cases are a path without a file, a file that is no sheet, a sheet without cues
        // and an empty path. One bad entry must not keep the others from being tried.
        Await(AudioFileManager.LoadAcbFilesAsync([new(missing, "a"), new(damaged, "b"), new(empty, "c"), new("", "d")]));

        string[] expected =
        [
            $"load acb:{missing} fail", $"load acb:{damaged} fail",
            $"cue name{empty} acb is unavailable", "sheet:d file not exits!!",
        ];
        Assert.Equivalent(expected, world.Errors);
        // Sheet finds no file for "a" and writes a good one at the path that failed before, so the
        // second try can succeed.
        Await(Load("a"));
        Assert.True(AudioFileManager.IsExistAcb("a"));
    }

    [Fact]
    public void Cancelling_a_wait_leaves_the_load_running()
    {
        var cancellation = new CancellationTokenSource();
        var request = Load("a");
        var wait = request.ToUniTask(token: cancellation.Token).AsTask();
        // The token ends only this wait. The request itself is awaited again below and must still
        // deliver the sheet.
        cancellation.Cancel();

        Assert.ThrowsAny<OperationCanceledException>(() => world.Run(wait));
        Await(request);
        Assert.True(AudioFileManager.IsExistAcb("a"));
    }

    [Theory]
    [InlineData("waitTime: 0.5", new[] { 0, 1, 0, 0 })]
    [InlineData("playOnAwake: true", new[] { 1, 0, 0, 0 })]
    [InlineData("waitTime: 0.5, loopCheck: true, loopWaitTime: 1", new[] { 0, 1, 0, 1 })]
    public void A_timed_clip_plays_in_the_expected_half_seconds(string settings, int[] sounding)
    {
        world.Folder.Write("beep.wav", TestSounds.Wav(new("beep", 400, 0.2)));
        world.Spawn($"components: [SoundPlayTime: {{ sound01: ./beep.wav, {settings} }}]");

        // This small offset puts each listening inside a 0.2 second beep instead of on its edge.
        // With a wait of 0.5 and a loop wait of 1, the beeps start at 0.5 and 1.5 seconds, which
        // are rounds 1 and 3.
        world.StepSeconds(0.05f);
        var heard = sounding.Select(_ =>
        {
            var level = world.Listen().Level(400);
            world.StepSeconds(0.4f);
            return (int)Math.Round(level);
        });

        // Select is lazy, so the world is stepped and heard only here, by ToArray, and just once.
        // Enumerating the query again would listen to later time.
        Assert.Equal(sounding, heard.ToArray());
    }

    /// <summary>
    /// Writes the sheet only when its file is missing, so repeated calls for one name give the same
    /// path and leave the file alone.
    /// </summary>
    private string Sheet(string name) =>
        File.Exists(world.Folder.PathOf(name + ".acb"))
            ? world.Folder.PathOf(name + ".acb")
            : world.WriteSheet(name, new TestCue("cue", 400));

    /// <summary>
    /// Gives null when the sheet is already loaded, since there is nothing to wait for.
    /// </summary>
    private CriLoadAcbRequest? Load(string name) => AudioFileManager.LoadAcbFileAsync(Sheet(name), name);

    private void Await(FileRequest? request) => world.Run(request.ToUniTask().AsTask());

    private void Completed(CueSheetRecord record)
    {
        // The name is recorded before the test's own handler runs, so a handler that throws does
        // not lose it.
        completed.Add(record.Name);
        onCompleted?.Invoke(record);
    }
}
