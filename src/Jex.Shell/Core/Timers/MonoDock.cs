using System.Collections;

namespace Jex;

/// <summary>
/// A place to run routines, with actions for its start and end and a token that is cancelled when it is disabled.
/// </summary>
public class MonoDock : Component
{
    public readonly List<Action?> StartActions = [];
    public readonly List<Action?> DestroyActions = [];
    public readonly Dictionary<string, Routine> CorMap = [];

    public CancellationTokenSource? CTS { get; private set; }

    /// <summary>A dock on an object of its own that outlives scenes. The caller destroys the object.</summary>
    public static MonoDock IndependentDock()
    {
        var carrier = new SceneObject(nameof(IndependentDock));
        carrier.KeepAcrossScenes();
        return carrier.AddComponent<MonoDock>();
    }

    public Routine DelayDoAction(Action action, float seconds) => DelayAndWaitUntilDoAction(action, seconds, () => true);

    public Routine DelayAndWaitUntilDoAction(Action action, float seconds, Func<bool> predicate)
    {
        return StartRoutine(Steps());

        IEnumerator Steps()
        {
            yield return new WaitSeconds(seconds);
            yield return new WaitUntil(predicate);
            action();
        }
    }

    /// <summary>Starts a routine in place of the one under the same key.</summary>
    public void CacheStartCoroutine(string key, IEnumerator routine)
    {
        StopRoutine(CorMap.GetValueOrDefault(key));
        CorMap[key] = StartRoutine(routine);
    }

    public void ClearCachedCoroutine()
    {
        foreach (var routine in CorMap.Values.ToList())
            StopRoutine(routine);
        CorMap.Clear();
    }

    /// <summary>Does nothing; game logic may still call it.</summary>
    public void WatchComponentTimer()
    {
    }

    protected override void OnStart() => RunAll(StartActions);

    protected override void OnEnable()
    {
        CTS?.Dispose();
        CTS = new CancellationTokenSource();
    }

    protected override void OnDisable() => CTS?.Cancel();

    protected override void OnDestroy()
    {
        RunAll(DestroyActions);
        CTS?.Cancel();
        CTS?.Dispose();
    }

    private static void RunAll(List<Action?> actions)
    {
        // By index, since an action may append another.
        for (var i = 0; i < actions.Count; i++)
            actions[i]?.Invoke();
    }
}
