/*
 * Runs each trial of a troubled folder in a mount namespace of its own, where the data folder is
 * either bound read-only or covered by a tmpfs filled to a chosen point. Run first probes whether
 * such mounts work, then hands the pairs of room and installed state to Trials, which calls Try
 * for each. Try prepares the device, builds the mount script, launches the game under it and
 * compares dialog, log and exit with the trouble. The mounts last only as long as the launched
 * process, so the folder's contents are checked before the game quits.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Jex.Benchmarks;

/// <summary>Launches with a data folder that is full or read-only: a real file system, mounted for the launch alone.</summary>
public sealed class TroubledDataFolder : IBenchmark
{
    private const string Ballast = "ballast";
    private const int BlockBytes = 4096;

    /// <summary>
    /// The order counts: Run compares with None, and MountScript subtracts ForHalfTheMetadata to
    /// get an index into its stages.
    /// </summary>
    private enum Room { ReadOnly, None, ForHalfTheMetadata, ForHalfTheModule, ForHalfTheManifest, ForHalfTheAssets }

    public string Group => "faults";

    public void Run(Report report)
    {
        if (!CanMount())
        {
            Console.Error.WriteLine("faults.data_folder: NOT RUN. This machine allows no private mounts (unshare -Urm).");
            // A figure of 0 against a least of 1 keeps a run that was skipped from looking like
            // one that passed.
            report.AtLeast("faults.data_folder", 0, "trials", 1);
            return;
        }

        var troubles =
            from room in Enum.GetValues<Room>()
            from release in Enum.GetValues<Installed>()
            where room <= Room.None || release == Installed.Nothing
            select new Trouble(room, release);
        Trouble[] newModule = [new(Room.ReadOnly, Installed.CurrentRelease, LacksModule: true)];
        Trials.Run(report, "faults.data_folder", [.. troubles, .. newModule], Try);
    }

    private static void Try(Device device, Trouble trouble)
    {
        device.Reset(trouble.From);
        // This has to happen before the folder is mounted read-only. A tmpfs is filled from CopyOf
        // instead, so there the deletion would have no effect.
        if (trouble.LacksModule)
            Directory.Delete(device.Data + "/Hf", recursive: true);

        // The player of a read-only folder gives up at the dialog; the other frees room and retries.
        bool readOnly = trouble.Room == Room.ReadOnly;
        string[] options = readOnly ? [ScriptedPlayer.QuitOnFailure] : [];
        using var launch = new ScriptedLaunch(device, InPrivateMounts(MountScript(device, trouble), device.Data), options);

        // A device that has everything needs no room. Any other is told what is wrong, and where.
        bool hasEverything = trouble is { From: Installed.CurrentRelease, LacksModule: false };
        if (hasEverything)
        {
            launch.WaitForMenu();
        }
        else
        {
            IEnumerable<string> Failures() => launch.Lines(ScriptedPlayer.Asked).Where(message => message.Contains("try again"));
            launch.WaitUntil(() => Failures().Any(), "no dialog was shown");
            string said = Failures().First();
            string what = readOnly ? $"{device.Data} cannot be written" : $"data folder {device.Data} is full";
            Trials.Require(said.Contains(what), () => $"the dialog does not say that the {what}: {said}");
            Trials.Require(launch.Wrote(what), () => "the log does not say what is wrong with the folder");
            Trials.Require(!launch.Wrote("   at "), () => "the log shows a trace for a folder that cannot take the files");
        }

        if (!readOnly)
        {
            // The tmpfs is visible only inside the launch's namespace, which other processes reach
            // through its root in /proc. The id fits because unshare and sh each replace
            // themselves by exec.
            string mounted = $"/proc/{launch.ProcessId}/root{device.Data}";
            File.Delete(Path.Combine(mounted, Ballast));
            launch.WaitForMenu();
            device.RequireCurrentRelease(launch, mounted);
        }

        // Quitting after a failure that stopped the start says so.
        if (readOnly && !hasEverything)
            launch.WaitForExit(exitCode: 1);
        else
            launch.Quit();
    }

    private static string MountScript(Device device, Trouble trouble)
    {
        if (trouble.Room == Room.ReadOnly)
            return "mount --bind \"$0\" \"$0\" && mount -o remount,bind,ro \"$0\"";

        // The bytes that each step of an install takes, in the order of the Room values. With
        // metadata of 8192 and a module of 4096, ForHalfTheModule is stage 1 and leaves 8192 +
        // 2048 = 10240 bytes free; None is stage -1 and leaves 0.
        long[] stages =
        [
            device.MetadataPaths.Sum(Size), Size(device.ModulePath), Size(device.ManifestPath),
            device.Assets.Sum(file => file.Size),
        ];
        int stage = trouble.Room - Room.ForHalfTheMetadata;
        long free = stage < 0 ? 0 : stages[..stage].Sum() + stages[stage] / 2;
        long capacity = 3 * stages.Sum();
        // Here cat is meant to fail once the tmpfs is full, hence the negation; truncate then
        // gives back exactly the free bytes.
        return $"mount -t tmpfs -o size={capacity} tmpfs \"$0\" && cp -r \"{device.CopyOf(trouble.From)}/.\" \"$0\""
            + $" && ! cat /dev/zero 2>/dev/null >\"$0/{Ballast}\" && truncate -s -{free} \"$0/{Ballast}\"";

        // Rounds up to whole blocks, as files occupy them: 5000 bytes count as 8192, and 4096 stay
        // 4096.
        long Size(string path) => (device.Served(path).Length + BlockBytes - 1) / BlockBytes * BlockBytes;
    }

    /// <summary>A command that runs the script, with the folder as $0, and then its own further arguments.</summary>
    private static string[] InPrivateMounts(string script, string folder) =>
        ["unshare", "-Urm", "sh", "-c", script + " && exec \"$@\"", folder];

    private static bool CanMount()
    {
        using var folder = new TempFolder();
        string[] command = [.. InPrivateMounts("mount -t tmpfs tmpfs \"$0\"", folder.Path), "true"];
        try
        {
            // A refused mount shows as a nonzero exit code, a missing unshare as a Win32Exception.
            using var probe = Process.Start(command[0], command[1..]);
            probe.WaitForExit();
            return probe.ExitCode == 0;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }

    private sealed record Trouble(Room Room, Installed From, bool LacksModule = false);
}
