/*
 * Hooks into the frame loop and advances, in each phase from Tweens to Particles, the components
 * registered for it. Components come and go through Add and Remove as they are enabled and
 * disabled, while tweens sit in one list of their own. Callbacks may start or disable things
 * during a pass, so tweens are walked up to a count taken beforehand and components through a
 * copy.
 */
namespace Jex.Runtime.Animation;

/// <summary>Advances a frame loop's tweens and animated components.</summary>
internal sealed class AnimationSystem
{
    private readonly Dictionary<FramePhase, List<AnimatedComponent>> components = [];
    /// <summary>
    /// Scratch copy shared by the phases and emptied after each, which saves a new list every
    /// frame.
    /// </summary>
    private readonly List<AnimatedComponent> advancing = [];

    public AnimationSystem()
    {
        FrameLoop.Current.On(FramePhase.Tweens, AdvanceTweens);
        for (var phase = FramePhase.Tweens; phase <= FramePhase.Particles; phase++)
        {
            // Each callback captures its own list. A component whose phase lies outside this range
            // would make Add throw.
            var enabled = components[phase] = [];
            FrameLoop.Current.On(phase, () => Advance(enabled));
        }
    }

    public static AnimationSystem Current => FrameLoop.Service<AnimationSystem>();

    /// <summary>May still hold tweens that have ended; they leave at the next frame.</summary>
    public List<Tween> Tweens { get; } = [];

    public void Add(AnimatedComponent component) => components[component.Phase].Add(component);

    public void Remove(AnimatedComponent component) => components[component.Phase].Remove(component);

    private void AdvanceTweens()
    {
        // What a callback starts waits for the next frame.
        for (int i = 0, count = Tweens.Count; i < count; i++)
        {
            var tween = Tweens[i];
            try
            {
                if (tween.Target is Entity { IsAlive: false })
                    tween.Kill();
                tween.Advance(Clock.DeltaTime);
            }
            catch (Exception exception)
            {
                // Killing the tween keeps it from throwing again every frame, and the others still
                // advance.
                EngineLog.Exception(exception);
                tween.Kill();
            }
        }
        Tweens.RemoveAll(static tween => !tween.IsActive);
    }

    private void Advance(List<AnimatedComponent> enabled)
    {
        advancing.AddRange(enabled);
        foreach (var component in advancing)
        {
            // Checked again because a component earlier in the copy may have disabled this one.
            if (component.IsActiveAndEnabled)
                FrameLoop.Guard(static due => due.Advance(Clock.Delta(due.UnscaledTime)), component);
        }
        advancing.Clear();
    }
}
