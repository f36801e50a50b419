using System.Diagnostics;

namespace Jex.Art.Sounds;

/// <summary>Runs the command-line programs that encode and speak.</summary>
public static class Tool
{
    /// <summary>Makes ffmpeg leave out its version and random ids, so the same sound gives the same file.</summary>
    public static readonly string[] Reproducible = ["-fflags", "+bitexact", "-flags", "+bitexact", "-map_metadata", "-1"];

    /// <summary>Tells ffmpeg how to read <see cref="Tape.Bytes"/>.</summary>
    public static readonly string[] TapeFormat = ["-f", "f32le", "-ar", $"{Tape.Rate}", "-ac", "2"];

    public static byte[] Run(string program, string[] arguments, byte[] input) =>
        Run(program, arguments, pipe => pipe.Write(input));

    public static byte[] Run(string program, string[] arguments, Action<Stream> feed)
    {
        using var process = Process.Start(
            new ProcessStartInfo(program, arguments) { RedirectStandardInput = true, RedirectStandardOutput = true })!;
        using var output = new MemoryStream();
        var reading = process.StandardOutput.BaseStream.CopyToAsync(output);
        using (var input = process.StandardInput.BaseStream)
            feed(input);
        reading.Wait();
        process.WaitForExit();
        return process.ExitCode == 0 ? output.ToArray() : throw new IOException($"{program} ended with code {process.ExitCode}.");
    }
}
