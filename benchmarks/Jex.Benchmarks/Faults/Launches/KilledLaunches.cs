/*
 * Checks that an app killed during a download leaves a data folder from which the next launch
 * recovers. Each trial slows the server's answers, waits until a randomly chosen file is
 * requested, kills the process shortly afterwards and inspects what is on disk. The server is then
 * restored and a second launch has to reach the menu, quit without logging an error and hold the
 * current release. Preferences are compared across both steps, and trials that caught a file half
 * written are counted, to show that the kills really hit downloads.
 */
using System.Net;
using System.Text.Json.Nodes;

namespace Jex.Benchmarks;

/// <summary>Kills the app at random moments of a first download or an update; the next launch has to reach the game.</summary>
public sealed class KilledLaunches : IBenchmark
{
    private const int Kills = 100;
    private const int Pieces = 4;
    private const int PauseMilliseconds = 25;

    private int halfWritten;

    public string Group => "faults";

    public void Run(Report report)
    {
        Kill[] kills = [.. Enumerable.Range(1, Kills).Select(n => new Kill(n, (Installed)(n % 2)))];
        Trials.Run(report, "faults.killed", kills, Try);
        // Kills that miss every transfer would prove little, so at least 10 of the 100 trials must
        // have caught one.
        report.AtLeast("faults.killed_with_a_file_half_written", halfWritten, "trials", Kills / 10);
    }

    /// <summary>Slow enough for a kill to fall between the first byte and the last.</summary>
    private static async Task TrickleAsync(HttpListenerResponse response, byte[] body)
    {
        response.ContentLength64 = body.Length;
        // Adding one keeps the size above zero for an empty body and the number of pieces at four
        // or fewer: 1003 bytes go out as 251, 251, 251 and 250, where a size of 250 would need a
        // fifth piece.
        foreach (byte[] piece in body.Chunk(body.Length / Pieces + 1))
        {
            await response.OutputStream.WriteAsync(piece);
            await Task.Delay(PauseMilliseconds);
        }

        response.Close();
    }

    /// <summary>
    /// A missing file counts as no preferences, but one cut off in the middle fails to parse and so
    /// fails the trial.
    /// </summary>
    private static JsonObject ReadPreferences(Device device) =>
        File.Exists(device.PreferencesFile) ? JsonNode.Parse(File.ReadAllText(device.PreferencesFile))!.AsObject() : [];

    private static void RequireKept(JsonObject earlier, JsonObject later)
    {
        foreach (var (key, value) in earlier)
        {
            // The player keeps raising this count while it runs, so it may grow but not fall: 0
            // then 41 passes, 41 then 40 does not. A missing count compares as false and fails.
            bool kept = key == ScriptedPlayer.SaveCountKey
                ? (int?)later[key] >= (int)value!
                : JsonNode.DeepEquals(later[key], value);
            Trials.Require(kept, () => $"the preference {key} was lost");
        }
    }

    /// <summary>Whether the kill left a file on its way; one that stands under its final name must be whole.</summary>
    private static bool HoldsHalfWrittenFile(Device device)
    {
        // Whatever lies in this folder counts as unfinished, whereas the two folders below mix
        // finished files with partial ones told apart by their suffix.
        bool onItsWay = device.FilesIn("Packages/DefaultPackage/Incoming").Length > 0;
        foreach (var (folder, served) in new[] { ("aotmeta", "/aotmeta/"), ("Hf", "/1/hf/") })
        {
            foreach (var file in device.FilesIn(folder))
            {
                if (file.Name.EndsWith(".part", StringComparison.Ordinal) || file.Name.EndsWith(".unchecked", StringComparison.Ordinal))
                {
                    onItsWay = true;
                    continue;
                }

                Trials.Require(file.Length == device.Served(served + file.Name).Length,
                    () => $"{folder}/{file.Name} stands under its final name half written");
            }
        }

        return onItsWay;
    }

    private void Try(Device device, Kill kill)
    {
        device.Reset(kill.From);
        // The count has to be there before the launch, since the player saves repeatedly only when
        // it finds that key. This lets a kill fall during a save of the preferences too.
        var before = ReadPreferences(device);
        (before["BgmCategory"], before[ScriptedPlayer.SaveCountKey]) = (57, 0);
        File.WriteAllText(device.PreferencesFile, before.ToString());

        KillOnTheWay(device, new Random(kill.Seed));
        if (HoldsHalfWrittenFile(device))
            Interlocked.Increment(ref halfWritten);
        device.RequireSoundCache();
        var afterKill = ReadPreferences(device);
        RequireKept(before, afterKill);

        // Takes the slow handlers away, so the next launch is served normally.
        device.Server.UnrouteAll();
        using var next = new ScriptedLaunch(device);
        next.WaitForMenu();
        next.Quit();
        Trials.Require(!next.HasComplained, () => "the next launch logged an error");
        device.RequireCurrentRelease(next);
        RequireKept(afterKill, ReadPreferences(device));
    }

    /// <summary>Half of the kills follow the request for an asset, the others one of the requests before that.</summary>
    private static void KillOnTheWay(Device device, Random random)
    {
        string[] steps =
        [
            "/version.json", "/aotmeta/aotmeta.catalog", .. device.MetadataPaths, device.ModulePath, device.PackageVersionPath,
            device.ManifestPath,
        ];
        string[] assets = [.. device.ChangedAssetPaths];
        // The task is not awaited, so a write that fails because the app was killed stays in the
        // dropped task.
        foreach (string path in steps.Concat(assets))
            device.Server.Handle(path, context => _ = TrickleAsync(context.Response, device.Served(path)));

        string last = random.GetItems(random.Next(2) == 0 ? steps : assets, 1)[0];
        using var launch = new ScriptedLaunch(device);
        launch.WaitUntil(() => device.Server.Requests.Contains(last), $"{last} was never asked for");
        // Up to 200 ms, about twice the 100 ms that four pieces take, so the kill can land during
        // the transfer or after it.
        Thread.Sleep(random.Next(2 * Pieces * PauseMilliseconds));
        // Returns once the process has ended, so the files are at rest when the caller inspects
        // them.
        launch.Kill();
    }

    private sealed record Kill(int Seed, Installed From);
}
