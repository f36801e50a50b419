/*
 * Opens the SDL window with an OpenGL 3.3 core context and drives the game loop in it. Run repeats
 * one cycle until the app has an exit code: wait for the frame's time, poll events, step the loop,
 * present. Polling answers quit, resize, exposure and minimising here and passes the rest to
 * FeedInput. The context is current on one thread at a time, so a thread that hands drawing over
 * calls Detach before the other calls Attach.
 */
using SDL;
using static SDL.SDL3;

namespace Jex.Runtime.Host;

/// <summary>The native window with its OpenGL context. A process opens one.</summary>
public sealed unsafe partial class Window : IDisposable
{
    private readonly SDL_Window* handle;
    private readonly SDL_GLContextState* context;
    private readonly GraphicsDevice device;
    /// <summary>
    /// The DrawnFrames count last shown. It is set to -1 to have the next Present show the frame
    /// again.
    /// </summary>
    private long presentedFrame = -1;
    /// <summary>
    /// The interval last given to SDL, so that Present sets it only on a change.
    /// </summary>
    private int swapInterval = -1;

    /// <exception cref="WindowException">There is no display or no OpenGL 3.3.</exception>
    public Window(string title, int width, int height)
    {
        // Comes first because SDL and the graphics driver may start threads, and the heap limit
        // must be set before those allocate.
        NativeHeap.Tune();
        // The click that brings the window to the front also arrives as a click.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // With both translations off, a finger arrives only as touch and the mouse only as mouse;
        // otherwise one press could be queued as both.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        // Leaves interrupt and terminate signals to the process instead of having SDL turn them
        // into quit events.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");

        // Probing for a Wayland session that is not there prints errors.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "x11", SDL_HintPriority.SDL_HINT_DEFAULT);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) || IsUnwantedStandIn(SDL_GetCurrentVideoDriver()))
            throw new WindowException("No display was found. Start the app from a desktop session, or under xvfb-run.");

        // SDL reads these attributes when it creates the window and context, so they must be set
        // before both.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE;
        handle = SDL_CreateWindow(title, width, height, flags | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        // A failed window leaves the context null too, so one check covers both failures.
        context = handle == null ? null : SDL_GL_CreateContext(handle);
        if (context == null)
            throw new WindowException($"OpenGL 3.3 is not available: {SDL_GetError()}");

        // Creating the context also made it current on this thread, which SDL_GL_GetProcAddress
        // relies on.
        GraphicsDevice.Current = device = new GraphicsDevice(name => SDL_GL_GetProcAddress(name));
    }

    /// <summary>The size of the drawable area, in pixels.</summary>
    public (int Width, int Height) Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(handle, &width, &height);
            return (width, height);
        }
    }

    /// <summary>A real OpenGL context that needs no display, for tests and benchmarks.</summary>
    public static Window OpenOffScreen()
    {
        // The override priority outranks the default-priority "x11" hint in the constructor. It
        // also makes the hint equal the driver's name, which IsUnwantedStandIn takes as a
        // deliberate choice.
        SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
        return new Window("", 16, 16);
    }

    public static void OpenLink(Uri link)
    {
        if (!SDL_OpenURL(link.AbsoluteUri))
            EngineLog.Warning($"Cannot open {link}: {SDL_GetError()}");
    }

    /// <summary>Steps the loop in real time until the app quits or the window is closed.</summary>
    /// <returns>The app's exit code.</returns>
    public int Run(FrameLoop loop)
    {
        var pacer = new FramePacer();
        while (App.ExitCode is null)
        {
            // A target of zero or less follows the display's rate.
            float seconds = pacer.WaitForFrame(App.TargetFrameRate > 0 ? App.TargetFrameRate : Screen.RefreshRate);
            PollEvents();
            loop.Step(seconds);
            Present();
            // Equal values mean a mismatch: wanting the screen awake while the saver is enabled,
            // or neither. SDL is thus called only when something must change.
            if (App.KeepScreenAwake == SDL_ScreenSaverEnabled())
                _ = App.KeepScreenAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
        }

        return App.ExitCode.Value;
    }

    /// <summary>Tells <see cref="Screen"/> the window's size and its display's refresh rate.</summary>
    public void ReportScreen()
    {
        var (width, height) = Size;
        Screen.Resize(width, height);
        var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(handle));
        // An unknown mode gives 0, which Screen reads as 60; a rate of 59.94 rounds to 60.
        Screen.RefreshRate = mode == null ? 0 : (int)MathF.Round(mode->refresh_rate);
    }

    /// <summary>Makes the calling thread the one that draws.</summary>
    public void Attach()
    {
        if (!SDL_GL_MakeCurrent(handle, context))
            throw new WindowException($"The OpenGL context cannot be used: {SDL_GetError()}");
        GraphicsDevice.Current = device;
    }

    /// <summary>Frees the context for another thread to attach.</summary>
    public void Detach()
    {
        GraphicsDevice.Current = null;
        SDL_GL_MakeCurrent(handle, null);
    }

    public void Dispose()
    {
        // The context is released from this thread before it is destroyed, and goes before the
        // window it draws to; the video subsystem goes last.
        Detach();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    // With no display the library falls back on a driver that shows nothing.
    private static bool IsUnwantedStandIn(string? driver) =>
        driver is "offscreen" or "dummy" && SDL_GetHint(SDL_HINT_VIDEO_DRIVER) != driver;

    private void Present()
    {
        var pipeline = RenderPipeline.Current;
        // The same frame is not swapped in twice. When this returns early, FramePacer alone keeps
        // the loop from spinning.
        if (App.IsPaused || pipeline.DrawnFrames == presentedFrame)
            return;

        if (swapInterval != App.VerticalSyncCount)
            SDL_GL_SetSwapInterval(swapInterval = App.VerticalSyncCount);
        presentedFrame = pipeline.DrawnFrames;
        device.Present(pipeline.Frame);
        SDL_GL_SwapWindow(handle);
    }

    private void PollEvents()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            switch (next.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                    App.Quit();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_CHANGED:
                    ReportScreen();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                    // The system may have lost the window's contents, so the last frame must be
                    // shown again even if nothing new is drawn.
                    presentedFrame = -1;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    App.SetPaused(true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                    App.SetPaused(false);
                    break;
                default:
                    FeedInput(next);
                    break;
            }
        }
    }
}
