namespace Jex.Hotfix;

/// <summary>The base of what lasts for one run. The module is never unloaded, so statics would outlive a restart.</summary>
public abstract class SingletonBase
{
    private static readonly OrderedDictionary<Type, SingletonBase> Alive = [];

    /// <summary>Called by the shell, by name, when a run ends.</summary>
    public static void GameEnd()
    {
        foreach (var singleton in Alive.Values.Reverse())
            FrameLoop.Guard(singleton.OnGameEnd);
        Alive.Clear();
    }

    private protected static T Get<T>() where T : SingletonBase, new() =>
        (T)(Alive.GetValueOrDefault(typeof(T)) ?? (Alive[typeof(T)] = new T()));

    /// <summary>Undoes what the object did to the shell. Scene objects, loaders and tokens are the shell's to clear.</summary>
    protected virtual void OnGameEnd()
    {
    }
}

/// <summary>An object of which each run has one, made on first use.</summary>
public abstract class Singleton<T> : SingletonBase where T : Singleton<T>, new()
{
    public static T Instance => Get<T>();
}
