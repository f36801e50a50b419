/*
 * Steps only the routines present when a pass begins, as stepping may add more, and removes
 * finished ones afterwards so that indices hold.
 */
namespace Jex.Runtime.Timing;

/// <summary>Steps the running routines, oldest first.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> running = [];

    public void Add(Routine routine) => running.Add(routine);

    public void Step(bool atFrameEnd)
    {
        for (int i = 0, count = running.Count; i < count; i++)
            running[i].Step(atFrameEnd);
        running.RemoveAll(static routine => routine.IsDone);
    }
}
