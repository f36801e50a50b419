namespace Jex.Runtime.Animation;

/// <summary>Starts tweens that the frame loop steps in game time, and finds them again by their target.</summary>
public static class Tweens
{
    /// <summary>How many tweens are active.</summary>
    public static int Count => All.Count(tween => tween.IsActive);

    private static List<Tween> All => AnimationSystem.Current.Tweens;

    /// <summary>Moves a value from what it is at the tween's first step to <paramref name="end"/>.</summary>
    public static Tween To(Func<float> get, Action<float> set, float end, float seconds) =>
        To(get, set, end, seconds, float.Lerp);

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float seconds) =>
        To(get, set, end, seconds, Vector2.Lerp);

    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float seconds) =>
        To(get, set, end, seconds, Vector3.Lerp);

    public static Tween To(Func<Color> get, Action<Color> set, Color end, float seconds) =>
        To(get, set, end, seconds, Color.LerpUnclamped);

    public static bool IsTweening(object target) => All.Exists(tween => tween.IsActive && tween.Target == target);

    public static void Kill(object target) => Of(target).ForEach(tween => tween.Kill());

    public static void Pause(object target) => Of(target).ForEach(tween => tween.Pause());

    public static void Restart(object target) => Of(target).ForEach(tween => tween.Restart());

    /// <summary>Stops every tween where it stands, without completing it.</summary>
    public static void KillAll() => All.ToList().ForEach(tween => tween.Kill());

    private static List<Tween> Of(object target) => All.FindAll(tween => tween.Target == target);

    private static Tween To<T>(Func<T> get, Action<T> set, T end, float seconds, Func<T, T, float, T> mix)
    {
        var start = end;
        var tween = new Tween(seconds, share => set(mix(start, end, share))).OnStart(() => start = get());
        All.Add(tween);
        return tween;
    }
}
