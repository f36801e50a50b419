/*
 * Checks how many frames the task waits in Frames and the enumerator routines of Host and Routine
 * take, and on which thread and in which part of a frame they resume. Nothing moves until a test
 * steps its TestWorld, so frame counts are exact. Steps of a routine write to the shared trace
 * list, mostly through Note, which adds the frame number, and the test compares the whole list, so
 * a missing, extra or misplaced resume fails it.
 */
using System.Collections;

namespace Jex.Runtime.Tests;

public sealed class WaitingTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly List<string> trace = [];

    public void Dispose() => world.Dispose();

    [Fact]
    public void Waits_take_the_frames_they_promise()
    {
        // With game time stopped, the 500 ms delay finishes only when it is unscaled. It does so
        // on step 30 and not on step 29, which is 60 frames to the second.
        Clock.TimeScale = 0;
        var (holds, zero) = (Frames.Until(() => true), Frames.Delay(0));
        var (gameTime, realTime) = (Frames.Delay(500), Frames.Delay(500, unscaled: true));
        Assert.Equal((true, false), (holds.IsCompleted, zero.IsCompleted));

        world.Step(29);
        Assert.Equal((true, false), (zero.IsCompleted, realTime.IsCompleted));
        world.Step();
        Assert.Equal((true, false), (realTime.IsCompleted, gameTime.IsCompleted));
    }

    [Fact]
    public void Work_from_another_thread_resumes_on_the_main_one()
    {
        Assert.Equal(Environment.CurrentManagedThreadId, world.Run(ThreadAfterWork()));

        static async Task<int> ThreadAfterWork()
        {
            await Task.Delay(5);
            return Environment.CurrentManagedThreadId;
        }
    }

    [Fact]
    public void When_all_fails_early_and_a_forgotten_task_logs_only_failure()
    {
        using var source = new CancellationTokenSource();
        Frames.Delay(9000, source.Token).Forget();
        // The condition is false at frame 0 and throws in the first step, while the delay beside
        // it still has almost 9 seconds to go. The combined task must therefore fail without
        // waiting for it. The cancelled delay above adds nothing to the errors.
        Frames.WhenAll(Frames.Delay(9000), Frames.Until(() => Clock.FrameCount > 0 ? throw new IOException("lost") : false))
            .Forget();
        source.Cancel();
        world.Step();

        Assert.Equal(["lost"], world.Errors);
    }

    [Fact]
    public void Nested_routines_cost_no_frame_and_end_with_deactivation()
    {
        var host = new SceneObject("Host").AddComponent<Host>();
        var routine = host.StartRoutine(Outer());
        // Both notes are there before any step, since a routine runs up to its first real wait
        // inside StartRoutine. The single frame of "b" then puts "c" in frame 1.
        Assert.Equal(["a@0", "b@0"], trace);

        world.Step(2);
        host.SceneObject.SetActive(false);
        host.SceneObject.SetActive(true);
        world.StepSeconds(2);
        Assert.Equal(["a@0", "b@0", "c@1", "cleaned@2"], trace);
        Assert.True(routine.AsTask().IsCompleted);

        IEnumerator Outer()
        {
            try
            {
                yield return Say("a", frames: 0);
                yield return host.StartRoutine(Say("b", frames: 1));
                Note("c");
                yield return new WaitSeconds(1);
                Note("never");
            }
            finally
            {
                Note("cleaned");
            }
        }
    }

    [Fact]
    public void Stopping_all_from_inside_also_stops_the_waiting_parent()
    {
        var host = new SceneObject("Host").AddComponent<Host>();
        host.StartRoutine(Parent());
        world.Step(5);
        Assert.Equal(["stopped@1"], trace);

        IEnumerator Parent()
        {
            yield return host.StartRoutine(Child());
            Note("parent");
        }

        IEnumerator Child()
        {
            yield return null;
            // The stop does not cut off the code that is running: "stopped" is still noted, and
            // the routine ends at its next yield, before Say can note "child".
            host.StopAllRoutines();
            Note("stopped");
            yield return Say("child", frames: 0);
        }
    }

    [Fact]
    public void Waits_for_the_end_of_a_frame_resume_in_that_frame_after_the_drawing()
    {
        world.Loop.On(FramePhase.Draw, () => trace.Add($"draw {Clock.FrameCount}"));
        Routine.Start(Steps());
        Wait().Forget();
        world.Step(3);

        Assert.Equal(["draw 1", "draw 2", "task 2", "routine 2", "draw 3"], trace);

        async Task Wait()
        {
            await Frames.Count(2);
            await Frames.EndOfFrame();
            trace.Add($"task {Clock.FrameCount}");
        }

        IEnumerator Steps()
        {
            yield return null;
            yield return null;
            yield return new WaitEndOfFrame();
            trace.Add($"routine {Clock.FrameCount}");
        }
    }

    private void Note(string what) => trace.Add($"{what}@{Clock.FrameCount}");

    private IEnumerator Say(string what, int frames)
    {
        Note(what);
        for (var i = 0; i < frames; i++)
            yield return null;
    }

    private sealed class Host : Component;
}
