/*
 * Records when another process's window is drawn into, by listening to the X server's damage
 * events. The constructor finds the process's display and window, starts the listener thread and
 * returns only once that thread is subscribed or has failed. From then on Listen appends to a list
 * that Times copies under a lock, with drawings that come close together merged into one time. A
 * failure on the thread is kept in a field and thrown to the caller from the constructor or from
 * Times. Dispose stops the thread, which closes its own connection.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Jex.Benchmarks;

/// <summary>
/// When a running app's window got a new picture, as its display saw it: the display reports every drawing into the window,
/// and the app draws into it once for each frame that it presents. Its own connection to the display, on a thread of its own.
/// </summary>
public sealed partial class PresentedFrames : IDisposable
{
    private const string Xlib = "libX11.so.6";
    private const string Damage = "libXdamage.so.1";
    /// <summary>
    /// At this level the server reports every drawing, without the damage having to be subtracted
    /// after each event, which is why Listen never does so.
    /// </summary>
    private const int RawRectangles = 0;
    /// <summary>
    /// Xlib pads its event union to 24 longs, and XNextEvent fills in a whole event, so a shorter
    /// array would be written past its end.
    /// </summary>
    private const int EventWords = 24;
    private const short Readable = 1;

    // A frame's picture may come as several drawings, all sent at once.
    private const double SameFrameMilliseconds = 2;

    /// <summary>
    /// Shared between the listener and the callers of Times, so it is touched only under a lock on
    /// itself.
    /// </summary>
    private readonly List<double> times = [];
    private readonly Thread listener;
    private readonly string displayName;
    private readonly long window;
    private volatile bool stopping;
    private Exception? failure;

    public PresentedFrames(RunningApp app)
    {
        displayName = DisplayOf(app.Id);
        window = WindowOf(app.Id, displayName);
        using var ready = new ManualResetEventSlim();
        listener = new Thread(() => Listen(ready)) { IsBackground = true, Name = "presented frames" };
        listener.Start();
        // Without this wait, frames presented just after construction could go unrecorded, and a
        // failed start would not be seen below.
        ready.Wait();
        if (failure is not null)
            throw failure;
    }

    /// <summary>The times of the frames presented so far, in milliseconds of <see cref="Now"/>.</summary>
    public IReadOnlyList<double> Times
    {
        get
        {
            if (failure is not null)
                throw new InvalidOperationException("The display's reports stopped.", failure);
            // Hands out a copy, so a caller can go through it while the listener adds more.
            lock (times)
                return [.. times];
        }
    }

    /// <summary>Milliseconds on the clock that <see cref="Times"/> are given on.</summary>
    public static double Now => Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency;

    public void Dispose()
    {
        // The listener looks at the flag between events and at least after each poll of 100 ms, so
        // the join is short.
        stopping = true;
        listener.Join();
    }

    /// <summary>
    /// The entries in environ are separated by null characters. Single throws unless exactly one of
    /// them sets DISPLAY.
    /// </summary>
    private static string DisplayOf(int process) => File.ReadAllText($"/proc/{process}/environ").Split('\0')
        .Where(entry => entry.StartsWith("DISPLAY=", StringComparison.Ordinal))
        .Select(entry => entry["DISPLAY=".Length..])
        .Single();

    private static long WindowOf(int process, string display)
    {
        var start = new ProcessStartInfo("xdotool", $"search --onlyvisible --pid {process}")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display },
        };
        using var tool = Process.Start(start)!;
        // Drains the error stream in the background, since a full pipe there would block the tool
        // while its output is read.
        tool.BeginErrorReadLine();
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        // Takes the first window listed. With none found the text is empty and the parse throws,
        // which fails the constructor.
        return long.Parse(output.Trim().Split('\n')[0]);
    }

    private void Listen(ManualResetEventSlim ready)
    {
        nint connection = 0;
        try
        {
            connection = XOpenDisplay(displayName);
            if (connection == 0)
                throw new InvalidOperationException($"The display {displayName} cannot be opened.");
            if (!XDamageQueryExtension(connection, out var eventBase, out _))
                throw new InvalidOperationException($"The display {displayName} does not report drawing.");
            _ = XDamageCreate(connection, (nint)window, RawRectangles);
            // Returns once the server has handled the subscription, so ready is not signalled
            // before drawings are being reported.
            _ = XSync(connection, discard: false);
            ready.Set();

            var descriptor = new PollDescriptor { Descriptor = XConnectionNumber(connection), Events = Readable };
            var message = new nint[EventWords];
            while (!stopping)
            {
                // Asked before polling because Xlib may already hold events in its own queue,
                // which a poll of the socket would not show.
                if (XPending(connection) == 0)
                {
                    _ = poll(ref descriptor, 1, 100);
                    continue;
                }

                _ = XNextEvent(connection, message);
                // The extension's events are numbered from eventBase, and the damage notice is the
                // first of them. The cast keeps the low 32 bits, where the event's type lies.
                if ((int)message[0] != eventBase)
                    continue;
                var now = Now;
                lock (times)
                {
                    // Compares with the last time kept, not the last drawing: drawings at 0, 1.5
                    // and 3 ms leave 0 and 3.
                    if (times.Count == 0 || now - times[^1] > SameFrameMilliseconds)
                        times.Add(now);
                }
            }
        }
        catch (Exception error)
        {
            // Stored before the signal, so that the constructor finds it when its wait ends.
            failure = error;
            ready.Set();
        }
        finally
        {
            if (connection != 0)
                _ = XCloseDisplay(connection);
        }
    }

    /// <summary>
    /// Field order and sizes have to match the C library's pollfd.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct PollDescriptor
    {
        public int Descriptor;
        public short Events;
        public short Returned;
    }

    [LibraryImport("libc")]
    private static partial int poll(ref PollDescriptor descriptors, nuint count, int milliseconds);

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(Xlib)]
    private static partial int XConnectionNumber(nint connection);

    [LibraryImport(Xlib)]
    private static partial int XPending(nint connection);

    [LibraryImport(Xlib)]
    private static partial int XNextEvent(nint connection, [Out] nint[] message);

    [LibraryImport(Xlib)]
    private static partial int XSync(nint connection, [MarshalAs(UnmanagedType.Bool)] bool discard);

    [LibraryImport(Xlib)]
    private static partial int XCloseDisplay(nint connection);

    [LibraryImport(Damage)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XDamageQueryExtension(nint connection, out int eventBase, out int errorBase);

    [LibraryImport(Damage)]
    private static partial nint XDamageCreate(nint connection, nint drawable, int level);
}
