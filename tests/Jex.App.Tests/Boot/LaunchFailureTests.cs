/*
 * Runs the start of the app inside the test process while the server, the published files or the
 * data folder are in trouble, and checks the dialogs, the log, the disk and the exit code. The
 * trouble is mostly set up before the SampleGame is made; where the start should recover, it is
 * lifted while the game waits or retries. The answers given to the dialogs then lead either to the
 * menu or to AssertQuits. A test that needs two games disposes the first before it makes the
 * second, since scenes and starters are reached through static members.
 */
using System.Text.RegularExpressions;

namespace Jex.App.Tests;

public sealed class LaunchFailureTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test and each data row, so routes, failures
    /// and damaged files do not carry over to the next one.
    /// </summary>
    private readonly PublishedGame published = new();

    private string ModuleFolder => Path.Combine(published.Data, "Hf");

    public void Dispose() => published.Dispose();

    [Theory]
    [InlineData("/aotmeta/", "BLOCS_1")]
    [InlineData("/hf/", "BLOCS_8")]
    [InlineData("DefaultPackage.version", "BLOCS_8")]
    [InlineData("DefaultPackage_", "BLOCS_8")]
    public void A_failing_step_asks_and_retries_until_the_player_quits_or_the_server_recovers(string failing, string title)
    {
        // The text is matched anywhere in the request path. "DefaultPackage.version" and
        // "DefaultPackage_" differ in the character after the package name, so these two rows fail
        // different files.
        published.Server.Fails = path => path.Contains(failing);
        using (var game = new SampleGame(published))
        {
            // Confirming runs the failing step again, which must bring back the same question;
            // declining it then ends the app.
            game.Answer(title, confirm: true);
            game.Answer(title, confirm: false);
            AssertQuits(game);
        }

        using var patient = new SampleGame(published);
        // The server recovers only once the dialog is up. Recovering earlier could let the start
        // pass without any failure.
        patient.WaitUntil(() => SceneSet.Find("SysPopup") is not null);
        published.Server.Fails = null;
        patient.Answer(title, confirm: true);
        patient.AnswerFirstQuestions();
        patient.WaitForMenu();
        Assert.NotEmpty(patient.World.Errors);
    }

    [Theory]
    [InlineData("/version.json", "(?<=code_hash\": \").{8}")]
    [InlineData("/1/res/Android/DefaultPackage.version", "^.{8}")]
    public void A_name_that_arrived_damaged_is_asked_for_again(string path, string digits)
    {
        // Only the first eight characters are replaced, so the name keeps its form but fits no
        // published file, and asking for it gives a 404. The file under Root stays intact, so
        // removing the route brings back the good answer.
        published.Server.Serve(path, Regex.Replace(File.ReadAllText(published.Root + path), digits, "00000000"));
        using var game = new SampleGame(published);

        game.WaitUntil(() => SceneSet.Find("SysPopup") is not null);
        published.Server.Unroute(path);
        game.Answer("BLOCS_8", confirm: true);

        game.AnswerFirstQuestions();
        game.WaitForMenu();
        Assert.Contains(game.World.Errors, error => error.Contains("404"));
    }

    [Fact]
    public void A_catalog_that_never_comes_is_given_up_and_asked_for_again()
    {
        const string Catalog = "/aotmeta/aotmeta.catalog";
        // The handler writes no answer to the first request and removes its own route, so the
        // repeated request gets the real catalog.
        published.Server.Handle(Catalog, _ => published.Server.Unroute(Catalog));
        using var game = new SampleGame(published);

        // With the wall clock running, against which a stall is measured.
        game.World.StepUntil(() => SceneSet.Find("BlackScreen") is not null);
        // A single error means that one stall was given up and the next request went through.
        Assert.EndsWith("/aotmeta/aotmeta.catalog time out", Assert.Single(game.World.Errors));
    }

    [Theory]
    [InlineData("/version.json", null)]
    [InlineData("/console.txt", 1L << 40)]
    [InlineData("/aotmeta/aotmeta.catalog", null)]
    [InlineData("/aotmeta/aotmeta.catalog", 1L << 40)]
    public void A_body_that_never_ends_is_given_up_and_asked_for_again(string path, long? announced)
    {
        // The console document is served first so that the endless route replaces it in the row
        // that names it. In the other rows it keeps the console's own request from adding an
        // unrelated error.
        published.Server.Serve("/console.txt", "1,4");
        published.Server.ServeEndless(path, announced);
        using var game = new SampleGame(published);
        new SceneObject("Console").AddComponent<DebugConsole>();

        // Two errors prove a repeat: the first body was given up, asked for again and given up
        // once more. Only then does the server recover.
        game.WaitUntil(() => game.World.Errors.Count >= 2);
        published.Server.Unroute(path);
        // Removing the route also took away the good console document in its own row, so it is
        // served again.
        published.Server.Serve("/console.txt", "1,4");

        game.WaitUntil(() => SceneSet.Find("BlackScreen") is not null);
        // The ending tells a body cut off at its size limit from a timeout. It must hold with no
        // announced length and with an announced one of 1L << 40, which is 1,099,511,627,776
        // bytes.
        Assert.All(game.World.Errors, error => Assert.EndsWith(" allowed", error));
    }

    [Theory]
    [InlineData("Hf", null)]
    [InlineData("Packages", "retry update manifest")]
    public void A_folder_that_cannot_be_made_shows_the_dialog(string folder, string? retryLine)
    {
        string obstacle = Path.Combine(published.Data, folder);
        // An empty file that bears the folder's name keeps the folder from being made until it is
        // deleted below.
        AtomicFile.Write(obstacle, []);
        using var game = new SampleGame(published);

        game.WaitUntil(() => SceneSet.Find("SysPopup") is not null);
        File.Delete(obstacle);
        game.Answer("BLOCS_8", confirm: true);

        game.AnswerFirstQuestions();
        game.WaitForMenu();
        Assert.Contains(obstacle, game.World.Errors[0]);
        // ElementAtOrDefault gives null when there is only one error, so the null row also checks
        // that no second line follows.
        Assert.Equal(retryLine, game.World.Errors.ElementAtOrDefault(1));
    }

    [Theory]
    [InlineData(false, "cannot be written to")]
    [InlineData(true, "is full")]
    public void A_data_folder_that_cannot_take_the_files_is_named_with_its_trouble_and_quitting_fails_the_start(
        bool full, string trouble)
    {
        // Declared before the game, the folder is disposed after it, so the mount outlives
        // everything that uses it. The constructor skips the test where private mounts cannot be
        // made.
        using var folder = new TroubledFolder(published.Data, full);
        using var game = new SampleGame(published, data: folder.Path);

        game.WaitUntil(() => SceneSet.Find("SysPopup") is not null);
        game.World.StepSeconds(1);
        string message = game.World.Find<Label>("SysPopup/Panel/Message").Text;
        Assert.StartsWith(BuiltinLocStrings.GetString("BLOCS_2") + " ", message);
        Assert.Contains($" {folder.Path} ", message);
        Assert.Contains(trouble, message);

        // One line for each of the four attempts names the folder and its trouble, and none has a trace.
        var failures = game.World.Log.Where(entry => entry.Level >= LogLevel.Error).ToList();
        Assert.All(failures, entry => Assert.Null(entry.Exception));
        Assert.Equal(4, failures.Count(entry => entry.Message.Contains(trouble) && entry.Message.Contains(folder.Path)));
        Assert.DoesNotContain(game.World.Warnings, warning => warning.Contains(" retry: "));

        game.Answer("BLOCS_1", confirm: false);
        AssertQuits(game);
    }

    [Fact]
    public void A_failed_download_starts_over_and_a_declined_one_quits()
    {
        published.Server.Fails = path => path.EndsWith(".acb");
        using var game = new SampleGame(published);

        game.AnswerFirstQuestions();
        // Confirming starts over from the question that comes before the download. Declining that
        // question is the player's own choice, hence exit code 0 although a download failed
        // earlier.
        game.Answer("BLOCS_8", confirm: true);
        game.Answer("BLOCS_10", confirm: false);

        AssertQuits(game, exitCode: 0);
        Assert.Equal("retry download file", game.World.Errors[^1]);
    }

    [Fact]
    public void The_version_document_is_retried_silently_and_the_console_gets_its_sequence()
    {
        // The path does not matter here: requests fail as long as no more than two have been
        // counted, which gives the two errors expected below.
        published.Server.Fails = _ => published.Server.Requests.Length <= 2;
        published.Server.Serve("/console.txt", "1,4");
        using var game = new SampleGame(published);
        var console = new SceneObject("Console").AddComponent<DebugConsole>();

        game.WaitUntil(() => SceneSet.Find("BlackScreen") is not null);
        Assert.Equal(2, game.World.Errors.Count);
        // The two failures must have cost at least 6 seconds of game time, which retries without a
        // pause would not.
        Assert.True(Clock.Time >= 6);

        // The first of two clicks near opposite corners must not open the console; only the
        // completed sequence does.
        game.World.Pointer.Click(new(10, 700));
        Assert.False(console.IsOpen);
        game.World.Pointer.Click(new(1200, 10));
        Assert.True(console.IsOpen);
    }

    [Fact]
    public void A_tampered_or_badly_named_module_never_reaches_the_disk()
    {
        string document = File.ReadAllText(Path.Combine(published.Root, "version.json"));
        // Two faults are laid at once and met in turn. The version document names a path that
        // leads out of the folder, and behind it waits a module whose content no longer fits its
        // MD5.
        published.Server.Serve("/version.json", document.Replace("\"code_ver\": 1", "\"code_ver\": \"../up\""));
        File.AppendAllText(Directory.GetFiles(Path.Combine(published.Root, "1/hf")).Single(), "tampered");
        using var game = new SampleGame(published);

        game.WaitUntil(() => SceneSet.Find("SysPopup") is not null);
        // The bad name must be refused before even the module folder is made.
        Assert.False(Directory.Exists(ModuleFolder));
        published.Server.Unroute("/version.json");
        game.Answer("BLOCS_8", confirm: true);
        game.Answer("BLOCS_8", confirm: false);

        AssertQuits(game);
        Assert.Contains("does not have the MD5", game.World.Errors[^1]);
        // GetFiles throws when the folder is missing, so this also shows that the second attempt
        // got as far as making it and left nothing in it.
        Assert.Empty(Directory.GetFiles(ModuleFolder));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(1L << 40)]
    public void A_module_that_never_ends_is_cut_off_at_its_cap_and_leaves_nothing_behind(long? announced)
    {
        // The module's file name is looked up on disk and turned into a request path. Single fails
        // if publishing left more than one module there.
        string module = "/" + Path.GetRelativePath(published.Root, Directory.GetFiles(published.Root + "/1/hf").Single());
        published.Server.ServeEndless(module, announced);
        using var game = new SampleGame(published);

        game.WaitUntil(() => SceneSet.Find("SysPopup") is not null);
        // The limit must appear in the error whether or not the server announced a length.
        Assert.Contains(game.World.Errors, error => error.Contains($" {HotfixLoader.ModuleLimit} "));
        Assert.Empty(Directory.GetFiles(ModuleFolder));

        published.Server.Unroute(module);
        game.Answer("BLOCS_8", confirm: true);
        game.AnswerFirstQuestions();
        game.WaitForMenu();
    }

    [Fact]
    public void A_module_that_does_not_start_is_fetched_again_and_its_successor_runs_at_the_next_launch()
    {
        // The test library is a valid assembly and is published with a matching hash, so it passes
        // the download checks and fails only because it lacks the type that starts the game.
        published.Publish(module: typeof(Assert).Assembly.Location);
        using (var game = new SampleGame(published))
        {
            game.AnswerFirstQuestions();
            game.Answer("BLOCS_8", confirm: true);
            // The module that failed to start must be gone from disk, or the next launch would
            // pick it up again.
            Assert.Empty(Directory.GetFiles(ModuleFolder));
            game.Answer("BLOCS_8", confirm: false);
            game.WaitUntil(() => game.ExitCode == 1);
            // One fetch at first and one after the confirmed retry: the retry did not reuse the
            // file it already had.
            Assert.Equal(2, published.Server.Requests.Count(path => path.Contains("/hf/")));
            Assert.Contains(game.World.Errors, error => error.Contains("Jex.Hotfix.GameMgr"));
        }

        published.Publish();
        using var next = new SampleGame(published);
        // No question is answered here, because the first launch already downloaded the content;
        // only the new module has to be fetched.
        next.WaitForMenu();
        Assert.Equal(Utility.FileMD5(PublishedGame.SampleModule), HybridCLRStarter.LoadedDllHash);
    }

    [Fact]
    public void A_missing_shipped_file_ends_the_app_with_its_name()
    {
        File.Delete(Path.Combine(published.Shipped, "Streaming/loc_strings.csv"));
        using var game = new SampleGame(published);

        // No dialog is answered: a missing shipped file ends the app without asking.
        game.WaitUntil(() => game.ExitCode == 1);
        Assert.Contains("loc_strings.csv", Assert.Single(game.World.Errors));
    }

    /// <param name="exitCode">Non-zero after a failure that stopped the start; 0 when the player declined.</param>
    private static void AssertQuits(SampleGame game, int exitCode = 1)
    {
        game.WaitUntil(() => game.ExitCode == exitCode);
        // Three more seconds without a new log line show that no step runs on after the exit code
        // is set.
        int logged = game.World.Log.Count;
        game.World.StepSeconds(3);
        Assert.Empty(game.World.Log.Skip(logged));
        Assert.Null(HybridCLRStarter.Instance!.Ass);
    }
}
