/*
 * Follows Fsm through a state that changes state while being entered, a repeated start, a change
 * to the current state and changes to unsuitable types, comparing the whole log in order.
 */
namespace Jex.Shell.Tests;

public class FsmTests
{
    [Fact]
    public void Changes_nest_repeat_and_refuse_unknown_states()
    {
        using var world = new TestWorld();
        var fsm = new Fsm<int>(0, new Passing(), new Resting());

        fsm.Start<Passing>();
        // Adds nothing to the log: a running machine ignores another Start.
        fsm.Start<Passing>();
        fsm.ChangeState(typeof(Resting));
        fsm.ChangeState(typeof(string));
        fsm.ChangeState(typeof(Stranger));
        // The generic form throws where the form taking a Type only logs.
        Assert.Throws<KeyNotFoundException>(fsm.ChangeState<Stranger>);

        Assert.IsType<Resting>(fsm.CurrentState);
        Assert.Equal(
            [
                "Passing: OnEnter", "Passing: OnExit", "Resting: OnEnter", "Resting: OnExit", "Resting: OnEnter",
                "System.String change faild", typeof(Stranger).FullName + " not exist",
            ],
            world.Log.Select(entry => entry.Message));
    }

    private sealed class Passing : FsmState<int>
    {
        public override void OnEnter(Fsm<int> fsm)
        {
            base.OnEnter(fsm);
            fsm.ChangeState<Resting>();
        }
    }

    private sealed class Resting : FsmState<int>;

    private sealed class Stranger : FsmState<int>;
}
