/*
 * Looks up, creates and removes components, with most look-ups kept in a slot, a field of the
 * caller passed by reference. The `??=` forms search only while the slot is null, so a failed
 * search is repeated on the next call and a found component is returned without a search. They
 * test the reference alone; only the find-if-missing pair also asks whether the component still
 * lives. The removers all end in RemoveComponentMySelf.
 */
namespace VorlaExtensions;

public static partial class VorlaExtensions
{
    public static T? GetComponentCache<T>(this SceneObject target, ref T? slot) where T : class =>
        slot ??= target.GetComponent<T>();

    /// <summary>
    /// Turns any exception, such as the one from a null target, into a logged error and a null
    /// result. The slot is assigned only after the look-up returns, so a failure leaves it as it
    /// was.
    /// </summary>
    public static T? GetComponentCache<T>(this Component target, ref T? slot) where T : class
    {
        try
        {
            return target.SceneObject.GetComponentCache(ref slot);
        }
        catch (Exception exception)
        {
            EngineLog.Error(exception.Message);
            return null;
        }
    }

    public static T GetComponentCacheCreateIfMissing<T>(this SceneEntity target, ref T? slot) where T : Component =>
        slot ??= target.GetOrAddComponent<T>();

    public static T GetComponentCreateIfMissing<T>(this SceneEntity target) where T : Component => target.GetOrAddComponent<T>();

    /// <summary>
    /// Without a name, the new child is called after the type.
    /// </summary>
    public static T GetCompoentInChildrenCreateIfMissing<T>(this Transform parent, string? name = null) where T : Component =>
        parent.GetComponentInChildren<T>() ?? parent.AddChildGameObjectComponent<T>(name ?? typeof(T).Name);

    public static T? GetComponentCacheInChildren<T>(this SceneEntity target, ref T? slot) where T : class =>
        slot ??= target.GetComponentInChildren<T>(includeInactive: true);

    /// <summary>
    /// The array is a snapshot: components added below later are missing from it until the caller
    /// sets the slot to null. An empty result is kept too.
    /// </summary>
    public static T[] GetComponentsCacheInChildren<T>(this SceneEntity target, ref T[]? slot) where T : class =>
        slot ??= target.GetComponentsInChildren<T>(includeInactive: true);

    public static List<T> GetComponentListCacheInChildren<T>(this SceneEntity target, ref List<T>? slot) where T : class =>
        slot ??= [.. target.GetComponentsInChildren<T>(includeInactive: true)];

    /// <summary>The slot's component while it lives; otherwise the first active one of the loaded scenes.</summary>
    public static T? GetComponentCacheFindIfMissing<T>(this SceneEntity? target, ref T? slot) where T : Component =>
        slot = slot.OrNull() ?? SceneSet.FindFirst<T>();

    /// <summary>
    /// The target only lends its type and call syntax and may be null; the result depends on the
    /// slot and the loaded scenes.
    /// </summary>
    public static T? GetSingletonFindIfMissing<T>(this T? target, ref T? instance) where T : Component =>
        target.GetComponentCacheFindIfMissing(ref instance);

    /// <summary>Makes the target the one instance, or destroys its object when another is alive.</summary>
    public static void InitSingletonComponent<T>(this T target, ref T? instance) where T : Component
    {
        // Registering the same component again passes this test and changes nothing.
        if (instance.Exists() && instance != target)
        {
            EngineLog.Error($"{typeof(T).Name} is multiple created");
            target.SceneObject.Destroy();
            return;
        }
        instance = target;
    }

    /// <summary>
    /// Does nothing when the component is absent, because RemoveComponentMySelf accepts null.
    /// </summary>
    public static void RemoveComponent<T>(this SceneObject target, bool immediate = true) where T : Component =>
        target.GetComponent<T>().RemoveComponentMySelf(immediate);

    public static void RemoveComponents<T>(this SceneObject target, bool immediate = true) where T : Component
    {
        foreach (var component in target.GetComponents<T>())
            component.RemoveComponentMySelf(immediate);
    }

    public static void SafeRemoveComponent<T>(this SceneObject target, bool immediate = true) where T : Component =>
        target.RemoveComponent<T>(immediate);

    /// <summary>Destroys the component at the end of the frame, whatever the flag says.</summary>
    public static void RemoveComponentMySelf(this Component? component, bool immediate = true) => component?.Destroy();
}
