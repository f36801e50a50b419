using System.Collections.Concurrent;
using System.Diagnostics;

namespace Jex.Benchmarks;

/// <summary>One launch on a device, played by a <see cref="ScriptedPlayer"/> in a child process.</summary>
internal sealed class ScriptedLaunch : IDisposable
{
    // The longest time-out of the boot is a minute.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(100);

    private readonly ConcurrentQueue<string> output = [];
    private readonly Process process;

    /// <param name="wrapper">A command that ends by executing its remaining arguments.</param>
    public ScriptedLaunch(Device device, params string[] wrapper)
        : this(device, wrapper, [])
    {
    }

    /// <param name="options">What the player does beyond answering the boot's questions; see <see cref="ScriptedPlayer"/>.</param>
    public ScriptedLaunch(Device device, string[] wrapper, string[] options)
    {
        string[] command =
            [.. wrapper, Environment.ProcessPath!, ScriptedPlayer.Option, device.Data, device.Shipped, .. options];
        process = Process.Start(new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = device.Home,
            Environment = { ["TMPDIR"] = device.Scratch },
        })!;
        process.OutputDataReceived += Record;
        process.ErrorDataReceived += Record;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        void Record(object sender, DataReceivedEventArgs line) => output.Enqueue(line.Data ?? "");
    }

    public int ProcessId => process.Id;

    /// <param name="options">What the player does beyond answering the boot's questions; see <see cref="ScriptedPlayer"/>.</param>
    public static ScriptedLaunch Playing(Device device, params string[] options) => new(device, [], options);
    public bool IsAtMenu => output.Contains(ScriptedPlayer.AtMenu);
    public bool HasComplained => Wrote("[error]") || Wrote("[exception]");

    /// <summary>The most memory that the app's process has held so far, as the kernel counts it.</summary>
    public long PeakResidentBytes()
    {
        string line = File.ReadLines($"/proc/{process.Id}/status").First(line => line.StartsWith("VmHWM:"));
        return long.Parse(line["VmHWM:".Length..].Trim().Split(' ')[0]) * 1024;
    }

    public bool Wrote(string text) => output.Any(line => line.Contains(text));

    /// <summary>The rest of each line that begins with the prefix.</summary>
    public IEnumerable<string> Lines(string prefix) =>
        output.Where(line => line.StartsWith(prefix, StringComparison.Ordinal)).Select(line => line[prefix.Length..]);

    public void WaitForMenu() => WaitUntil(() => IsAtMenu, "the game was not reached");

    public void WaitUntil(Func<bool> condition, string otherwise)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(2))
            Trials.Require(!process.HasExited && watch.Elapsed < Patience, () => WithLastLines(otherwise));
    }

    /// <summary>Waits for the app to end by itself, as it does when the player quits, with that exit code.</summary>
    public void WaitForExit(int exitCode) =>
        Trials.Require(
            process.WaitForExit(Patience) && process.ExitCode == exitCode,
            () => WithLastLines(process.HasExited ? $"the app ended with {process.ExitCode}, not {exitCode}" : "the app ran on"));

    public void Quit()
    {
        process.StandardInput.Close();
        Trials.Require(process.WaitForExit(Patience) && process.ExitCode == 0, () => WithLastLines("no clean exit"));
    }

    /// <summary>Kills the app alone, as a crash would: its decoders have to notice by themselves.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }

    private string WithLastLines(string fault) =>
        string.Join("\n    ", output.Where(line => !line.StartsWith(' ')).TakeLast(5).Prepend(fault));
}
