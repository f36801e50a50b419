using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Jex.Testing;

/// <summary>An X server of the test's own, whose screen can be read and whose pointer can be moved.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private const string Xlib = "libX11.so.6";

    private readonly TempFolder folder = new();
    private readonly Process server;

    public VirtualDisplay(int width, int height)
    {
        // The server picks a free display, prints its number once it is ready, and keeps its screen in a file.
        var screen = $"{width}x{height}x24";
        string[] arguments = ["-displayfd", "1", "-screen", "0", screen, "-fbdir", folder.Path, "-nocursor", "-noreset"];
        var start = new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        server = Process.Start(start)!;
        server.BeginErrorReadLine();
        Name = ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    /// <summary>Runs an xdotool command line and gives its output.</summary>
    public string Send(string command)
    {
        var start = new ProcessStartInfo("xdotool", command) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = Name;
        using var tool = Process.Start(start)!;

        // A search complains of every window that goes while it looks.
        tool.BeginErrorReadLine();
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    /// <summary>Sends a window what a window manager sends for its close button; this display has no manager to do it.</summary>
    public void AskToClose(long window)
    {
        const int ClientMessage = 33;
        nint connection = XOpenDisplay(Name);
        if (connection == 0)
            throw new InvalidOperationException($"The display {Name} cannot be opened.");

        // An XEvent is 24 words. A client message has its window, kind, format and data from the fifth on.
        var message = new nint[24];
        (message[0], message[4], message[6]) = (ClientMessage, (nint)window, 32);
        message[5] = XInternAtom(connection, "WM_PROTOCOLS", onlyIfExists: false);
        message[7] = XInternAtom(connection, "WM_DELETE_WINDOW", onlyIfExists: false);
        var sent = XSendEvent(connection, (nint)window, propagate: false, mask: 0, message);
        _ = XCloseDisplay(connection);
        if (sent == 0)
            throw new InvalidOperationException($"The close request could not be sent to window {window}.");
    }

    /// <summary>The top left part of the screen.</summary>
    public Picture Capture(int width, int height)
    {
        var dump = File.ReadAllBytes(folder.PathOf("Xvfb_screen0"));
        var (headerSize, stride, colourCount) = (Field(0), Field(12), Field(19));
        var pixels = dump.AsSpan(headerSize + 12 * colourCount);
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            var bgr = pixels[(i / width * stride + i % width * 4)..];
            (rgba[4 * i], rgba[4 * i + 1], rgba[4 * i + 2], rgba[4 * i + 3]) = (bgr[2], bgr[1], bgr[0], byte.MaxValue);
        }

        var texture = new Texture(width, height);
        texture.SetPixels(rgba);
        return new Picture(texture);

        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(4 * index));
    }

    public void Dispose()
    {
        // Asked rather than killed, so that it removes its lock and its socket.
        using (var signal = Process.Start("sh", ["-c", $"kill {server.Id}"]))
            signal.WaitForExit();
        server.WaitForExit();
        server.Dispose();
        folder.Dispose();
    }

    [DllImport(Xlib)]
    private static extern nint XOpenDisplay(string name);

    [DllImport(Xlib)]
    private static extern nint XInternAtom(nint connection, string name, bool onlyIfExists);

    [DllImport(Xlib)]
    private static extern int XSendEvent(nint connection, nint window, bool propagate, nint mask, nint[] message);

    [DllImport(Xlib)]
    private static extern int XCloseDisplay(nint connection);
}
