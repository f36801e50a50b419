using System.Collections;

namespace Jex.Runtime.Scenes;

/// <summary>
/// A piece of behaviour on a scene object. It costs nothing per frame unless it overrides a per-frame callback.
/// </summary>
public abstract class Component : SceneEntity
{
    private bool created;
    private bool started;
    private List<Routine>? routines;

    internal UpdateSlots Slots;

    public SceneObject SceneObject { get; internal set; } = null!;

    public sealed override string Name { get => SceneObject.Name; set => SceneObject.Name = value; }

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshState();
        }
    } = true;

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    private protected sealed override SceneObject Owner => SceneObject;

    /// <summary>Runs the routine to its first yield now, and on from there each frame while the object is active.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(steps, routines ??= []);
        if (IsAlive && SceneObject.ActiveInHierarchy)
        {
            routine.Begin();
        }
        else
        {
            EngineLog.Error($"{this} cannot start a routine while its object is inactive.");
            routine.Stop();
        }
        return routine;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        if (routines is { Count: > 0 })
            Routine.StopAll([.. routines]);
    }

    public sealed override void DestroyNow()
    {
        if (this is Transform)
            throw new InvalidOperationException($"The transform of '{Name}' ends only with its object.");
        if (IsEnding)
            return;
        BeginEnding();
        FinishEnding();
        SceneObject.Remove(this);
    }

    /// <summary>Runs once, when the object is first active, with the authored fields filled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, before the first update.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedUpdate() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs only for a component whose <see cref="OnCreate"/> ran.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnAppPause(bool paused) { }

    /// <summary>The object, or one above it, was given another parent.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>A direct child came, went or changed its place in the order.</summary>
    protected virtual void OnChildrenChanged() { }

    /// <summary>The size or pivot of the object's rectangle changed.</summary>
    protected virtual void OnRectChanged() { }

    private bool IsEnding { get; set; }

    private bool ShouldRun => Enabled && !IsEnding && SceneObject.ActiveInHierarchy;

    /// <summary>Brings the callbacks in line with the object's and the component's switches.</summary>
    internal void RefreshState()
    {
        // A constructor may set Enabled before the component has an object.
        if (SceneObject is null)
            return;
        if (!SceneObject.ActiveInHierarchy)
        {
            StopAllRoutines();
        }
        else if (!created && !IsEnding)
        {
            created = true;
            Raise(Callback.Create);
        }

        if (!created || ShouldRun == IsActiveAndEnabled)
            return;
        IsActiveAndEnabled = !IsActiveAndEnabled;
        Hierarchy.NoteStructureChange();
        Lifecycle.Current?.Track(this, started);
        Raise(IsActiveAndEnabled ? Callback.Enable : Callback.Disable);
    }

    internal void StartIfDue()
    {
        if (started || !IsActiveAndEnabled)
            return;
        started = true;
        Lifecycle.Current?.Track(this, started);
        Raise(Callback.Start);
    }

    internal void BeginEnding()
    {
        IsEnding = IsDestroyRequested = true;
        RefreshState();
    }

    internal void FinishEnding()
    {
        IsEnding = true;
        Raise(Callback.Destroy);
        StopAllRoutines();
        IsAlive = false;
    }

    internal void Raise(Callback callback)
    {
        if (!created)
            return;
        try
        {
            switch (callback)
            {
                case Callback.Update: OnUpdate(); break;
                case Callback.LateUpdate: OnLateUpdate(); break;
                case Callback.FixedUpdate: OnFixedUpdate(); break;
                case Callback.Create: OnCreate(); break;
                case Callback.Enable: OnEnable(); break;
                case Callback.Start: OnStart(); break;
                case Callback.Disable: OnDisable(); break;
                case Callback.Destroy: created = false; OnDestroy(); break;
                case Callback.Pause: OnAppPause(true); break;
                case Callback.Resume: OnAppPause(false); break;
                case Callback.ParentChanged: OnParentChanged(); break;
                case Callback.ChildrenChanged: OnChildrenChanged(); break;
                case Callback.RectChanged: OnRectChanged(); break;
            }
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }
}

internal enum Callback
{
    FixedUpdate, Update, LateUpdate,
    Create, Enable, Start, Disable, Destroy, Pause, Resume, ParentChanged, ChildrenChanged, RectChanged,
}
