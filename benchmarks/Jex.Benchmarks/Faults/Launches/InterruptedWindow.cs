/*
 * Runs the real executable against a device prepared for one trial and requires that it ends
 * cleanly whenever it is interrupted. The first set of trials walks through states: the device is
 * reset, an optional preparation rigs its server, the app is launched and driven until its output
 * or the server's requests show that the state is reached, and only then is the window closed. The
 * second set kills the decoders during play, restarts the game from its title menu and checks what
 * was logged. Both finish in the same exit check, so a trial counts only if the process, its
 * decoders and the sound cache are all in order.
 */
namespace Jex.Benchmarks;

/// <summary>Closes the real executable's window in every state of the boot and the game, and kills its decoders.</summary>
public sealed class InterruptedWindow : IBenchmark
{
    private const int DecoderKills = 6;
    private const string Playing = "GamePlaying: OnEnter";

    private static readonly State[] BootStates =
    [
        new("starting", Installed.Nothing, (app, _) => { }),
        Stalled("the version document", _ => "/version.json"),
        Stalled("a metadata file", device => device.MetadataPaths.First()),
        new("splash", Installed.Nothing, (app, _) => app.WaitForOutput("SplashSwitch: OnEnter")),
        Stalled("the module", device => device.ModulePath),
        Stalled("the manifest", device => device.ManifestPath),
        new("voice question", Installed.Nothing, (app, _) => app.WaitForOutput("SelectVoiceNoSizeDLPopup Open")),
        new("size dialog", Installed.EarlierRelease, (app, _) => app.WaitForOutput("download count:")),
        new("downloading", Installed.EarlierRelease, ConfirmDownload)
        {
            Prepare = device => device.Server.Handle(device.ChangedAssetPaths.First(), _ => { }),
        },
        new("failure dialog", Installed.Nothing, (app, _) => app.WaitForOutput("SysPopupObj Open"))
        {
            Prepare = device => device.Server.Serve(device.ModulePath, "not the module"),
        },
        new("game starting", Installed.CurrentRelease, (app, _) => app.WaitForOutput(Playing)),
        new("restarting", Installed.CurrentRelease, Restart),
    ];

    public string Group => "faults";

    public void Run(Report report)
    {
        string[] buttons;
        // This device only supplies the button names and is gone before the trials begin, which
        // get devices of their own.
        using (var device = new Device())
            buttons = [.. device.Buttons.Keys.Where(path => path.StartsWith("TitleMenu/"))];

        // Each screen twice: while it loads, and once it is under way.
        var screens =
            from button in buttons
            from milliseconds in new[] { 0, 3000 }
            select new State($"{milliseconds} ms after {button}", Installed.CurrentRelease, (app, device) =>
            {
                Press(app, device, button);
                Thread.Sleep(milliseconds);
            });
        Trials.Run(report, "faults.window_closed", [.. BootStates, .. screens], CloseIn);
        Trials.Run(report, "faults.decoder_killed", [.. Enumerable.Range(1, DecoderKills)], KillDecoders);
    }

    private static void CloseIn(Device device, State state)
    {
        device.Reset(state.From);
        state.Prepare?.Invoke(device);
        using var app = Launch(device);
        state.Reach(app, device);

        // A state with a preparation may log errors on its way, as the failure dialog does when
        // the module is spoiled, so only errors added by closing count against it. Without a
        // preparation the allowance is zero, and an error logged before the close fails the trial
        // too.
        int earlierErrors = state.Prepare is null ? 0 : app.Errors.Count;
        RequireCleanExit(app, device);
        Trials.Require(app.Errors.Count == earlierErrors, () => app.Errors[^1]);
    }

    /// <summary>The title movie fails with one line that names it, and plays again after a restart.</summary>
    private static void KillDecoders(Device device, int seed)
    {
        device.Reset(Installed.CurrentRelease);
        using var app = Launch(device);
        app.WaitUntil(() => device.Decoders().Length > 0);
        // The range grows with the square of the seed, from under 100 ms for seed 1 to under 3600
        // ms for seed 6, so kills fall both right after the first decoder appears and well into
        // playback.
        Thread.Sleep(new Random(seed).Next(seed * seed * 100));
        // The kill is repeated at each look until an error is logged, so decoders that start in
        // the meantime are killed as well.
        app.WaitUntil(() =>
        {
            ChildProcesses.Kill(device.Decoders());
            return app.Errors.Count > 0;
        });

        Restart(app, device);
        // The output is kept across the restart, so the second entry into play, not the first,
        // shows that the game is back.
        app.WaitUntil(() => app.Output.Count(line => line.EndsWith(Playing)) == 2 && device.Decoders().Length > 0);
        RequireCleanExit(app, device);
        // Checked after the exit, so an error logged during the restart or the shutdown also
        // breaks the rule of exactly one.
        Trials.Require(app.Errors is [var only] && only.Contains("st_opening.usm"), () => string.Join('\n', app.Errors));
    }

    private static RunningApp Launch(Device device) => new("--data", device.Data, "--shipped", device.Shipped);

    private static void RequireCleanExit(RunningApp app, Device device)
    {
        int exitCode = app.Close();
        Trials.Require(exitCode == 0, () => $"exit code {exitCode}\n{string.Join('\n', app.Output.TakeLast(10))}");
        Trials.Require(device.Decoders().Length == 0, () => "a decoder outlived the app");
        device.RequireSoundCache();
    }

    /// <summary>
    /// The path comes from a function because the states are built once, before there is a device
    /// to ask. The handler leaves the request unanswered, which holds the app in this state until
    /// it is closed.
    /// </summary>
    private static State Stalled(string what, Func<Device, string> pathOn)
    {
        return new("waiting for " + what, Installed.Nothing, AwaitRequest)
        {
            Prepare = device => device.Server.Handle(pathOn(device), _ => { }),
        };

        void AwaitRequest(RunningApp app, Device device) => app.WaitUntil(() => device.Server.Requests.Contains(pathOn(device)));
    }

    private static void ConfirmDownload(RunningApp app, Device device)
    {
        app.WaitForOutput("download count:");
        ClickUntil(app, device.Buttons[ScriptedPlayer.DialogButton], "SysPopupObj Close");
        app.WaitUntil(() => device.Server.Requests.Contains(device.ChangedAssetPaths.First()));
    }

    private static void Restart(RunningApp app, Device device)
    {
        Press(app, device, "TitleMenu/Restart");
        app.WaitForOutput("GameDestroy: OnEnter");
    }

    private static void Press(RunningApp app, Device device, string button)
    {
        app.WaitForOutput(Playing);
        ClickUntil(app, device.Buttons[button], button.Split('/')[^1] + " busy start");
    }

    /// <summary>
    /// Clicks before every look, so a click that comes too early is made up for by the next. The
    /// whole output is searched, and a matching line from an earlier step would end the wait after
    /// one click.
    /// </summary>
    private static void ClickUntil(RunningApp app, Vector2 point, string expectedOutput) => app.WaitUntil(() =>
    {
        app.Click(point);
        return app.Output.Any(line => line.Contains(expectedOutput));
    });

    private sealed record State(string Name, Installed From, Action<RunningApp, Device> Reach)
    {
        /// <summary>
        /// Runs after the reset and before the launch, so the server is rigged before the first
        /// request.
        /// </summary>
        public Action<Device>? Prepare { get; init; }

        public override string ToString() => Name;
    }
}
