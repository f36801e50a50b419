namespace Jex.Shell.Tests;

public sealed class TimerTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly SceneObject host = new("Host");
    private readonly List<string> trace = [];

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_run_waits_out_its_delay_and_ends_on_one()
    {
        var timer = host.AddComponent<Timer>();
        timer.AutoDestroy = true;
        timer.StartTimer(1, run => trace.Add($"{run.GetCurve(0, 8)}"), _ => trace.Add("done"), delay: 0.5f);
        world.Step(8, seconds: 0.25f);

        Assert.Equal(["0", "2", "4", "6", "8", "done"], trace);
        Assert.False(timer.IsAlive);
        Assert.Same(timer, Timer.AllTimerMap[timer.Id]);
    }

    [Theory]
    [InlineData("Cancel")]
    [InlineData("Stop")]
    public void An_interrupted_run_completes_exactly_once(string interruption)
    {
        var timer = host.AddComponent<Timer>();
        timer.StartTimer(1, null, _ => trace.Add("replaced"));
        timer.StartTimer(1, null, _ => trace.Add("done"));
        host.SendMessage(interruption);
        world.StepSeconds(2);
        Assert.Equal(interruption == "Cancel" ? 1 : 0, trace.Count);

        host.DestroyNow();
        Assert.Equal(["done"], trace);
    }

    [Fact]
    public void A_completion_callback_can_start_the_next_run()
    {
        var timer = host.AddComponent<Timer>();
        timer.StartTimer(0.1f, null, _ => timer.StartTimer(0.1f, null, _ => trace.Add("second")));
        world.StepSeconds(0.5f);

        Assert.Equal(["second"], trace);
    }

    [Fact]
    public void The_updater_rests_while_busy()
    {
        var updater = host.AddComponent<Updater>();
        (updater.Frequence, updater.OnUpdate) = (3, () => trace.Add($"{Clock.FrameCount}"));
        world.Step(10, Clock.FixedDeltaTime);
        updater.Busy = false;
        world.Step(10, Clock.FixedDeltaTime);

        Assert.Equal(["3", "13"], trace);
    }

    [Fact]
    public void An_independent_action_outlives_scenes_and_takes_its_carrier_along()
    {
        var ready = false;
        var dock = IndependentTimer.DelayAndWaitUntilDo(() => trace.Add("done"), 0.5f, () => ready);
        var token = dock.CTS!.Token;
        SceneSet.Unload(SceneSet.Active);
        world.StepSeconds(1);
        Assert.Empty(trace);

        ready = true;
        world.Step();
        Assert.Equal(["done"], trace);
        Assert.True(token.IsCancellationRequested && !dock.IsAlive);
    }

    [Fact]
    public void The_task_timer_follows_its_clock_and_the_time_out_the_wall_clock()
    {
        Clock.TimeScale = 0;
        var unscaled = new WaitTimerUniTask(0.5f, unscaled: true, onUpdate: timer => trace.Add($"{timer.Time01}")).Start(default);
        var scaled = new WaitTimerUniTask(0.5f).Start(default);
        var wait = new WaitWhileWithTimeout(() => true, 0.6f);
        world.Step(2, seconds: 0.25f);
        Assert.Equal(["0.5", "1"], trace);
        Assert.Equal((true, false, true), (unscaled.IsCompleted, scaled.IsCompleted, wait.KeepWaiting));

        world.Step(1, seconds: 0.25f);
        Assert.Equal((false, true), (wait.KeepWaiting, wait.ReachTimeout));
    }

    [Fact]
    public void The_gate_takes_one_wait_at_a_time()
    {
        var gate = new WaitYieldAwaiter(host.Transform);
        var first = gate.Wait();
        Assert.Equal("Wait Error! Last Wait Not Complete", gate.Wait().Exception!.InnerException!.Message);
        gate.Reset();
        Assert.True(first.IsCompletedSuccessfully);

        var second = gate.Wait();
        gate.Done();
        Assert.True(second.IsCompletedSuccessfully);
        Assert.Equal("Done Error!", Assert.Throws<InvalidOperationException>(gate.Done).Message);
        Assert.Equal("Host Wait Done 2", world.Log[^1].Message);
    }

    [Fact]
    public void Asynchronous_listeners_run_in_turn_until_one_fails()
    {
        var events = host.AddComponent<AsyncEventBase<int, string>>();
        events.AppendEventListener(1, async text => { await Frames.Next(); trace.Add(text); });
        events.AppendEventListener(1, _ => throw new IOException("failed"));
        events.AppendEventListener(1, _ => Note("never"));
        events.InsertEventListener(1, _ => Note("first"));
        events.ExecuteEvents(1, "slow");
        Assert.Empty(world.Errors);

        world.Step();
        Assert.Equal(["first", "slow"], trace);
        Assert.Equal(["failed"], world.Errors);

        Task Note(string text)
        {
            trace.Add(text);
            return Task.CompletedTask;
        }
    }

    [Fact]
    public void A_run_that_its_last_update_replaces_does_not_complete_the_new_one()
    {
        var timer = host.AddComponent<Timer>();
        timer.StartTimer(0, _ => timer.StartTimer(1, Trace, _ => trace.Add("done")), _ => trace.Add("replaced"));
        world.Step(3, seconds: 0.5f);

        Assert.Equal(["8", "4", "0", "done"], trace);

        void Trace(Timer run) => trace.Add($"{run.GetCurveInverse(0, 8)}");
    }

    [Fact]
    public void A_dock_keeps_one_routine_for_each_key_and_ends_its_token_with_itself()
    {
        var dock = host.AddComponent<MonoDock>();
        var token = dock.CTS!.Token;
        dock.StartActions.Add(() => dock.StartActions.Add(() => trace.Add("start")));
        dock.DestroyActions.AddRange([null, () => trace.Add("end")]);
        dock.CacheStartCoroutine("a", After(0.1f, "replaced"));
        dock.CacheStartCoroutine("a", After(0.1f, "a"));
        dock.CacheStartCoroutine("b", After(1, "cleared"));
        dock.DelayDoAction(() => trace.Add("unkeyed"), 1);
        IndependentTimer.DelayDo(() => trace.Add("independent"), 0.2f);

        world.StepSeconds(0.5f);
        dock.ClearCachedCoroutine();
        world.StepSeconds(1);
        Assert.False(token.IsCancellationRequested);
        host.DestroyNow();

        Assert.Equal(["start", "a", "independent", "unkeyed", "end"], trace);
        Assert.True(token.IsCancellationRequested);

        System.Collections.IEnumerator After(float seconds, string name)
        {
            yield return TimeUtil.WaitForSeconds(unscaled: false, seconds);
            trace.Add(name);
        }
    }

    [Fact]
    public void Listeners_that_are_cleared_while_an_event_waits_do_not_run()
    {
        var events = host.AddComponent<AsyncEventBase<string, int>>();
        foreach (var key in new[] { "a", "a", "b" })
            events.AppendEventListener(key, number => Listen($"{key}{number}"));

        var firing = events.ExecuteEventList("a", 1);
        events.ClearEventListener("a");
        world.Run(firing);
        events.ExecuteEvents("b", 2);
        events.ClearAllEventListener();
        events.ExecuteEvents("b", 3);

        Assert.Equal(["a1", "b2"], trace);

        async Task Listen(string name)
        {
            trace.Add(name);
            await Frames.Next();
        }
    }
}
