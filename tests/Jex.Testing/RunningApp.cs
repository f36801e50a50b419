using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Jex.Testing;

/// <summary>
/// The real executable in a window on a display of its own, with an empty data folder and no sound device, driven by real
/// pointer events. Points are window pixels from the bottom left, as in a <see cref="Picture"/>.
/// </summary>
public sealed class RunningApp : IDisposable
{
    private const int PollMilliseconds = 50;
    private const int DragSteps = 8;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly VirtualDisplay display = new(1920, 1080);
    private readonly ConcurrentQueue<string> output = [];
    private readonly Process process;
    private readonly string window = "";

    /// <param name="arguments">Options for the executable. Without "--data" it gets <see cref="Data"/>.</param>
    public RunningApp(params string[] arguments)
    {
        var executable = Repository.Output("Jex.Desktop", "Jex.Desktop.dll");
        string[] data = arguments.Contains("--data") ? [] : ["--data", Data.Path];
        var start = new ProcessStartInfo("dotnet", [executable, .. data, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display.Name, ["SDL_VIDEO_DRIVER"] = "x11", ["SDL_AUDIO_DRIVER"] = "dummy" },
        };
        process = Process.Start(start)!;
        process.OutputDataReceived += Record;
        process.ErrorDataReceived += Record;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            var search = $"search --onlyvisible --pid {process.Id}";
            WaitUntil(() => display.Send(search).Length > 0, "the window opens");
            window = display.Send(search).Split('\n')[0];
            Resize(1280, 720);
        }
        catch
        {
            Dispose();
            throw;
        }

        void Record(object sender, DataReceivedEventArgs line) => output.Enqueue(line.Data ?? "");
    }

    public TempFolder Data { get; } = new();

    /// <summary>The id of the app's process, for reading its use of the machine.</summary>
    public int Id => process.Id;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>The title of the app's window.</summary>
    public string Title => display.Send($"getwindowname {window}");

    /// <summary>The lines that the app has written so far.</summary>
    public IReadOnlyList<string> Output => [.. output];

    public IReadOnlyList<string> Errors =>
        [.. output.Where(line => line.StartsWith("[error]") || line.StartsWith("[exception]"))];

    /// <summary>Up to 1920 by 1080.</summary>
    public void Resize(int width, int height)
    {
        (Width, Height) = (width, height);
        display.Send($"windowmove {window} 0 0 windowsize {window} {width} {height} windowfocus {window}");
    }

    public void Click(Vector2 point, MouseButton button = MouseButton.Left)
    {
        var number = button switch { MouseButton.Left => 1, MouseButton.Right => 3, _ => 2 };
        display.Send($"{MoveTo(point)} sleep 0.05 mousedown {number} sleep 0.05 mouseup {number}");
    }

    /// <summary>Drags, and comes to rest before letting go.</summary>
    public void Drag(Vector2 from, Vector2 by)
    {
        var moves = Enumerable.Range(1, DragSteps).Select(step => $"sleep 0.04 {MoveTo(from + by * step / DragSteps)}");
        display.Send($"{MoveTo(from)} sleep 0.05 mousedown 1 sleep 0.1 {string.Join(' ', moves)} sleep 0.4 mouseup 1");
    }

    /// <summary>Holds a key, by its name on the display, until <see cref="Release"/>.</summary>
    public void Hold(string key) => display.Send($"keydown {key}");

    public void Release(string key) => display.Send($"keyup {key}");

    /// <param name="notches">Positive turns the wheel up.</param>
    public void Wheel(Vector2 point, int notches) =>
        display.Send($"{MoveTo(point)} click --repeat {Math.Abs(notches)} --delay 30 {(notches > 0 ? 4 : 5)}");

    public Picture Screenshot() => display.Capture(Width, Height);

    /// <summary>Waits for a picture that passes the test. The last one that did not is kept in a file.</summary>
    public Picture WaitForPicture(Func<Picture, bool> test, [CallerArgumentExpression(nameof(test))] string what = "")
    {
        var picture = Screenshot();
        try
        {
            WaitUntil(() => test(picture = Screenshot()), what);
            return picture;
        }
        catch (TimeoutException timeout)
        {
            var path = picture.Keep("last-failed-window");
            throw new TimeoutException($"{timeout.Message}\nThe window looked like {path}");
        }
    }

    public void WaitForOutput(string text) =>
        WaitUntil(() => output.Any(line => line.Contains(text)), $"the app writes '{text}'");

    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(PollMilliseconds))
        {
            if (process.HasExited || watch.Elapsed > Patience)
                throw new TimeoutException($"Never came true: {what}\n{string.Join('\n', output.TakeLast(20))}");
        }
    }

    /// <summary>Closes the window as its close button would, and gives the app's exit code.</summary>
    public int Close()
    {
        display.AskToClose(long.Parse(window));
        if (!process.WaitForExit(Patience))
            throw new TimeoutException($"The app did not end.\n{string.Join('\n', output.TakeLast(20))}");

        // Only the wait without a limit also waits for the last lines of output.
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
        display.Dispose();
        Data.Dispose();
    }

    private string MoveTo(Vector2 point) => $"mousemove {(int)point.X} {Height - 1 - (int)point.Y}";
}
