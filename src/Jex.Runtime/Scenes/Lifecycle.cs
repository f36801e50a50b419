/*
 * Keeps started components in one list per per-frame callback and runs those lists pass by pass.
 * Track files a component by the callbacks its type overrides: in the start queue before it has
 * started, in the lists afterwards. Run empties the start queue, raises one callback down its list
 * and then closes the gaps. Entities given up meanwhile wait in their own queue until
 * RunDestruction empties it.
 */
using System.Runtime.CompilerServices;

namespace Jex.Runtime.Scenes;

/// <summary>A component's place, counted from 1, in each per-frame list; 0 where it is not listed.</summary>
[InlineArray(3)]
internal struct UpdateSlots
{
    private int first;
}

/// <summary>Runs components' starts and per-frame callbacks, and destroys what was given up during the frame.</summary>
internal sealed class Lifecycle
{
    /// <summary>
    /// The numeric values of these callbacks index both the lists and a component's slots, so they
    /// must stay within 0 to 2.
    /// </summary>
    private static readonly Callback[] PerFrame = [Callback.FixedUpdate, Callback.Update, Callback.LateUpdate];
    private static readonly Dictionary<Type, Callback[]> Overridden = [];

    private readonly List<Component?>[] lists = [[], [], []];
    private readonly Queue<Component> starting = [];
    private readonly Queue<SceneEntity> doomed = [];

    public static Lifecycle? Current => FrameLoop.Running?.Lifecycle;

    /// <summary>Lists or unlists a component according to whether it is active and has started.</summary>
    public void Track(Component component, bool started)
    {
        var callbacks = CallbacksOf(component.GetType());
        if (callbacks.Length == 0)
            return;
        if (!started)
        {
            if (component.IsActiveAndEnabled)
                starting.Enqueue(component);
            return;
        }

        foreach (var callback in callbacks)
        {
            if (callback == Callback.Start)
                continue;
            var list = lists[(int)callback];
            ref var slot = ref component.Slots[(int)callback];
            // Nulling the old entry instead of removing it keeps the other indices valid while Run
            // walks the list. Tracking a listed component again moves it to the end.
            if (slot > 0)
                list[slot - 1] = null;
            if (component.IsActiveAndEnabled)
                list.Add(component);
            slot = component.IsActiveAndEnabled ? list.Count : 0;
        }
    }

    public void DestroyAtFrameEnd(SceneEntity entity) => doomed.Enqueue(entity);

    public void RunStarts()
    {
        while (starting.TryDequeue(out var component))
            component.StartIfDue();
    }

    public void Run(Callback callback)
    {
        RunStarts();
        var list = lists[(int)callback];
        // The count is taken beforehand, so a component listed during the pass waits for the next
        // one.
        for (int i = 0, count = list.Count; i < count; i++)
            list[i]?.Raise(callback);
        CloseGaps(list, (int)callback);
    }

    public void RunDestruction()
    {
        while (doomed.TryDequeue(out var entity))
            FrameLoop.Guard(static entity => entity.DestroyNow(), entity);
    }

    private static void CloseGaps(List<Component?> list, int kind)
    {
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not { } component)
                continue;
            // In [A, null, B], A stays put, while B moves from index 1 + 1 to index 1 and its slot
            // becomes 2.
            if (kept++ == i)
                continue;
            list[kept - 1] = component;
            component.Slots[kind] = kept;
        }
        list.RemoveRange(kept, list.Count - kept);
    }

    private static Callback[] CallbacksOf(Type type) =>
        Overridden.TryGetValue(type, out var known) ? known : Overridden[type] = FindOverrides(type);

    private static Callback[] FindOverrides(Type type) =>
    [
        .. PerFrame.Append(Callback.Start).Where(callback => type.SelfAndBases().Any(level =>
            level != typeof(Component) && level.GetMethod($"On{callback}", TypeExtensions.DeclaredMembers, []) is not null)),
    ];
}
