namespace Jex.Runtime.Host;

/// <summary>The running app: its folders, its platform and its requests to the host.</summary>
public static partial class App
{
    public static AppSettings Settings { get; private set; } = new("", "");

    public static string DataPath => Settings.DataPath;
    public static string ShippedPath => Settings.ShippedPath;

    /// <summary>The shipped files that are read as they are, rather than as resources.</summary>
    public static string StreamingPath => Path.Combine(ShippedPath, StreamingFolderName);

    /// <summary>The name of <see cref="StreamingPath"/> within the shipped folder.</summary>
    public const string StreamingFolderName = "Streaming";

    /// <summary>The project data folder, as a full path joined by '/' with none at its end.</summary>
    public static string ProjectPath => Path.GetFullPath(Settings.ProjectPath).Replace('\\', '/').TrimEnd('/');

    public static string Version => System.Reflection.Assembly.GetEntryAssembly()?.GetName().Version?.ToString(3) ?? "";
    public static PlatformKind Platform => Settings.Platform;
    public static bool IsDevelopmentBuild => Settings.IsDevelopmentBuild;

    /// <summary>The local wall clock.</summary>
    public static DateTime Now => Settings.WallClock.GetLocalNow().DateTime;

    public static int TargetFrameRate { get; set; }

    /// <summary>How many refreshes of the display a frame waits for before it shows; 0 for none.</summary>
    public static int VerticalSyncCount { get; set; }

    public static bool KeepScreenAwake { get; set; }
    public static bool IsPaused { get; private set; }

    /// <summary>Set once the app has been asked to quit; the host ends after the current frame.</summary>
    public static int? ExitCode { get; private set; }

    public static void Quit(int exitCode = 0) => ExitCode ??= exitCode;

    /// <summary>Tells every active component that the app went to the background or came back.</summary>
    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        foreach (var component in SceneSet.FindAll<Component>())
            component.Raise(paused ? Callback.Pause : Callback.Resume);
    }

    internal static void Begin(AppSettings settings)
    {
        Settings = settings;
        (TargetFrameRate, VerticalSyncCount) = (60, 1);
        KeepScreenAwake = IsPaused = false;
        ExitCode = null;
        Screen.Resize(settings.ScreenWidth, settings.ScreenHeight);
    }
}
