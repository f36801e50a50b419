using System.ComponentModel;
using System.Diagnostics;
using System.IO.Pipes;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;

namespace Jex.Runtime.Movies;

/// <summary>A decoder child process and its output. Should the app die, the closed pipe ends the process too.</summary>
internal sealed partial class DecoderProcess : IDisposable
{
    private const int SetPipeSize = 1031;

    private readonly Process process;
    private readonly StringBuilder complaints = new();

    public DecoderProcess(string tool, string[] arguments)
    {
        var path = MovieDecoder.Locate(tool) ?? throw new FileNotFoundException($"{tool} is not installed.");
        process = Process.Start(new ProcessStartInfo(path, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        })!;
        process.ErrorDataReceived += (_, line) =>
        {
            lock (complaints)
                complaints.AppendLine(line.Data);
        };
        process.BeginErrorReadLine();
        Output = process.StandardOutput.BaseStream;

        // With the usual 64 KB, one frame costs some sixty switches between the two processes.
        if (OperatingSystem.IsLinux() && Output is PipeStream pipe)
            _ = fcntl((int)pipe.SafePipeHandle.DangerousGetHandle(), SetPipeSize, 1 << 20);
    }

    public Stream Output { get; }

    /// <summary>Waits for the exit and for the last complaint; for use once the output has ended.</summary>
    public void ThrowIfFailed()
    {
        process.WaitForExit();
        if (process.ExitCode == 0)
            return;
        string said;
        lock (complaints)
            said = complaints.ToString();
        throw new InvalidDataException(Reason(said, process.ExitCode));
    }

    public void Kill()
    {
        try
        {
            process.Kill();
        }
        catch (Exception failure) when (failure is InvalidOperationException or Win32Exception)
        {
            // It has ended by itself.
        }
    }

    public void Dispose()
    {
        Kill();
        process.WaitForExit();
        Output.Dispose();
        process.Dispose();
    }

    /// <summary>
    /// The decoder's last complaint, which says why it stopped, in one line: without the file's name and the part that spoke,
    /// which the caller names in its own words.
    /// </summary>
    private static string Reason(string complaints, int exitCode)
    {
        var last = complaints.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault();
        var reason = last is null ? "" : Speaker.Replace(last, "");
        return reason.Length > 0
            ? $"The decoder cannot read it: {reason.TrimEnd('.')}."
            : $"The decoder stopped with code {exitCode} and said nothing.";
    }

    /// <summary>"[matroska,webm @ 0x5649a616e080] " or "file:/games/a.usm: " at the start of a complaint.</summary>
    [GeneratedRegex(@"^(?:\[[^\]]* @ 0x[0-9a-f]+\]\s*|file:.*?:\s+)+")]
    private static partial Regex Speaker { get; }

    [DllImport("libc")]
    private static extern int fcntl(int descriptor, int command, int value);
}
