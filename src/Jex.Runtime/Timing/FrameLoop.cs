namespace Jex.Runtime.Timing;

/// <summary>
/// The running engine: steps frames and owns the services. A process has one at a time, on the thread that made it.
/// </summary>
public sealed class FrameLoop : IDisposable
{
    private readonly List<Action>[] phases = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];
    private readonly OrderedDictionary<Type, object> services = [];
    private readonly SynchronizationContext? outerContext = SynchronizationContext.Current;
    private double fixedTime;

    public FrameLoop(AppSettings settings)
    {
        if (Running is not null)
            throw new InvalidOperationException("A frame loop is already running.");
        Running = this;
        SynchronizationContext.SetSynchronizationContext(Tasks);
        BeginStatics(settings);
    }

    public static FrameLoop? Running { get; private set; }

    public static FrameLoop Current => Running ?? throw new InvalidOperationException("No frame loop is running.");

    internal Lifecycle Lifecycle { get; } = new();
    internal TaskRunner Tasks { get; } = new();
    internal RoutineRunner Routines { get; } = new();

    /// <summary>The running loop's one service of that type, made on first use and disposed with the loop.</summary>
    public static T Service<T>() where T : class, new() => FindService<T>() ?? Current.Provide(new T());

    /// <summary>The service of that type if there is one; never makes it.</summary>
    public static T? FindService<T>() where T : class => (T?)Running?.services.GetValueOrDefault(typeof(T));

    /// <summary>Installs a service that the host made. The loop disposes it.</summary>
    public T Provide<T>(T service) where T : class
    {
        services.Add(typeof(T), service);
        return service;
    }

    /// <summary>Runs the work in that phase of every frame from now on.</summary>
    public void On(FramePhase phase, Action work) => phases[(int)phase].Add(work);

    /// <summary>Runs one frame of the given length.</summary>
    public void Step(float seconds)
    {
        Clock.Advance(seconds);
        Run(FramePhase.Input, FramePhase.UiEvents);
        Lifecycle.RunStarts();
        while (Clock.HasReached(fixedTime + Clock.FixedDeltaTime, unscaled: false))
        {
            fixedTime += Clock.FixedDeltaTime;
            Lifecycle.Run(Callback.FixedUpdate);
            Run(FramePhase.FixedStep, FramePhase.FixedStep);
        }
        Lifecycle.Run(Callback.Update);
        Run(FramePhase.Services, FramePhase.Services);
        Tasks.RunDue();
        Routines.Step(atFrameEnd: false);
        Run(FramePhase.Tweens, FramePhase.CameraRig);
        Lifecycle.Run(Callback.LateUpdate);
        Lifecycle.RunDestruction();
        Run(FramePhase.Layout, FramePhase.Draw);
        Tasks.RunFrameEnd();
        Routines.Step(atFrameEnd: true);
        Run(FramePhase.EndOfFrame, FramePhase.EndOfFrame);
    }

    /// <summary>
    /// Destroys every object and built-in asset, then disposes the services, latest first. Waiting tasks never resume.
    /// </summary>
    public void Dispose()
    {
        if (Running != this)
            return;
        SceneSet.End();
        BuiltInResources.End();
        while (services.Count > 0)
        {
            var (type, service) = services.GetAt(services.Count - 1);
            Guard(static service => (service as IDisposable)?.Dispose(), service);
            services.Remove(type);
        }
        SynchronizationContext.SetSynchronizationContext(outerContext);
        Running = null;
    }

    /// <summary>Runs a callback and logs what it throws, so that the frame goes on.</summary>
    public static void Guard(Action work) => Guard(static work => work(), work);

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(Action<T> work, T argument)
    {
        try
        {
            work(argument);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }

    /// <summary>
    /// Puts back the runtime's static state that belongs to one loop. Kept for the process: the log sink, which the host
    /// sets; the graphics device, which belongs to its window; the dice; the loaded code modules, which cannot be unloaded;
    /// ids and revision counts, which never go back; and the caches of types, shaders and property ids.
    /// </summary>
    private static void BeginStatics(AppSettings settings)
    {
        Clock.Reset();
        App.Begin(settings);
        BuiltInResources.Begin(settings.ShippedPath);
        SceneSet.Begin();
        MoviePaths.Resolver = null;
    }

    private void Run(FramePhase first, FramePhase last)
    {
        for (var phase = first; phase <= last; phase++)
        {
            var work = phases[(int)phase];
            for (var i = 0; i < work.Count; i++)
                Guard(work[i]);
        }
    }
}
