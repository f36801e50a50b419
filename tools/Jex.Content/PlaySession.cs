using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Jex.Content;

/// <summary>Runs the app against a freshly published game on a free port.</summary>
internal static class PlaySession
{
    private const int Terminate = 15;

    private static readonly TimeSpan TimeToQuit = TimeSpan.FromSeconds(1);

    /// <returns>The app's exit code.</returns>
    public static async Task<int> RunAsync(
        string game, string module, string app, string? work, string[] appArguments, CancellationToken interrupted)
    {
        string folder = work ?? Directory.CreateTempSubdirectory("jex-play-").FullName;
        try
        {
            // The app runs on a copy of its shipped files, since they are given this server's address.
            var arguments = appArguments.ToList();
            string original = TakeShippedOption(arguments) ?? Path.Combine(Path.GetDirectoryName(app)!, "Shipped");
            string shipped = Path.Combine(folder, "Shipped");
            string root = Path.Combine(folder, "Content");
            OutputFolder.Mirror(original, shipped);

            using var server = ContentServer.Start(root);
            new Publisher(Console.Out).Publish(new(game, module, root, server.Url) { ShippedFolder = shipped, Prune = true });
            return await RunAppAsync(app, ["--shipped", shipped, .. arguments], interrupted);
        }
        finally
        {
            if (work is null)
                Directory.Delete(folder, recursive: true);
        }
    }

    private static string? TakeShippedOption(List<string> arguments)
    {
        int index = arguments.IndexOf("--shipped");
        if (index < 0 || index + 1 == arguments.Count)
            return null;
        string folder = arguments[index + 1];
        arguments.RemoveRange(index, 2);
        return folder;
    }

    private static async Task<int> RunAppAsync(string app, string[] arguments, CancellationToken interrupted)
    {
        using var process = Process.Start(app, arguments);
        await process.WaitForExitAsync(interrupted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);

        // A terminal's interrupt reaches the app too; a signal sent to this process alone has to be passed on.
        if (!process.WaitForExit(TimeToQuit / 4) && !OperatingSystem.IsWindows())
            _ = SendSignal(process.Id, Terminate); // Fails only when the app is gone already; the kill below follows anyway.
        if (!process.WaitForExit(TimeToQuit))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        return process.ExitCode;
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int SendSignal(int processId, int signal);
}
