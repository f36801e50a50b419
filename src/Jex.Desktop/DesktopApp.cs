using System.CommandLine;
using System.Runtime;
using System.Runtime.InteropServices;

namespace Jex.Desktop;

/// <summary>Opens the window, starts the first scene and runs until the app quits.</summary>
internal static class DesktopApp
{
    /// <summary>The title of a game whose settings give no name.</summary>
    private const string UnnamedTitle = "Jex";

    public static int Run(DesktopOptions options, ParseResult arguments)
    {
        try
        {
            var settings = ReadSettings(options, arguments);

            // Taken before anything is written to the folder, and held until the app ends.
            using var dataLock = DataFolderLock.TryTake(settings.DataPath) ?? throw new IOException(
                $"The data folder {settings.DataPath} is in use by another app. Close it, or choose another folder with --data.");
            CompileAhead(settings.DataPath);
            var (width, height) = arguments.GetValue(options.Size);
            using var window = new Window(TitleOf(settings), width, height);
            using var loop = new FrameLoop(settings);
            ShellState.Reset();

            // A signal ends the app as closing the window does, so that preferences are saved.
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit);
            using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit);
            SoundSystem.Current.Output = SoundDevice.OpenOrSilent(SoundSystem.Current.Mixer);
            window.ReportScreen();
            LoadScene(arguments.GetValue(options.Scene));
            return window.Run(loop);
        }
        catch (Exception error) when (error is WindowException or AssetException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    private static AppSettings ReadSettings(DesktopOptions options, ParseResult arguments)
    {
        var data = arguments.GetRequiredValue(options.Data);
        try
        {
            data.Create();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"The data folder cannot be made; choose another with --data. {error.Message}", error);
        }

        return new AppSettings(data.FullName, arguments.GetRequiredValue(options.Shipped).FullName)
        {
            Platform = arguments.GetValue(options.Platform),
            ProjectPath = arguments.GetRequiredValue(options.Project).FullName,
            LinkOpener = Window.OpenLink,
        };
    }

    private static string TitleOf(AppSettings settings) =>
        GameSettingData.ReadShipped(settings.ShippedPath)?.ProductName is { Length: > 0 } name ? name : UnnamedTitle;

    /// <summary>Has another core compile the methods that the last launch needed, before this one needs them.</summary>
    private static void CompileAhead(string dataPath)
    {
        ProfileOptimization.SetProfileRoot(dataPath);
        ProfileOptimization.StartProfile("startup.profile");
    }

    private static void LoadScene(FileInfo? file)
    {
        if (file is null)
            SceneSet.Load("Boot");
        else
            SceneSet.Load(new FolderSource(file.DirectoryName!).Load<Template>(file.Name));
    }

    private static void Quit(PosixSignalContext signal)
    {
        // A second signal is let through, in case the frame never ends.
        signal.Cancel = App.ExitCode is null;
        App.Quit();
    }
}
