namespace Jex;

/// <summary>Delayed actions that belong to no scene; each has a carrier object that ends with it.</summary>
public static class IndependentTimer
{
    public static MonoDock DelayDo(Action action, float seconds) => DelayAndWaitUntilDo(action, seconds, () => true);

    public static MonoDock DelayAndWaitUntilDo(Action action, float seconds, Func<bool> predicate)
    {
        var dock = MonoDock.IndependentDock();
        dock.DelayAndWaitUntilDoAction(RunOnce, seconds, predicate);
        return dock;

        void RunOnce()
        {
            // Takes effect at the frame's end, also when the action throws.
            dock.SceneObject.Destroy();
            action();
        }
    }
}
