/*
 * Tests the control flow of behaviour trees by logging each request that reaches an action. The
 * Action helper makes nodes that write their name and the request to the shared list and then give
 * a fixed result, so the list shows the order of starts, updates and cancels. Start runs the tree
 * at once; later work happens in the world's steps.
 */
namespace Jex.Runtime.Tests;

public class BehaviourTreeTests
{
    /// <summary>
    /// The test framework makes a new instance for each case, so the log starts empty.
    /// </summary>
    private readonly List<string> calls = [];

    [Theory]
    [InlineData(StopRule.ImmediateRestart, "rest Start, rest Cancel, flee Start, flee Cancel, rest Start, rest Cancel")]
    [InlineData(StopRule.None, "rest Start, rest Update, rest Update, rest Cancel")]
    public void A_blackboard_write_interrupts_the_running_branch_when_the_rule_says_so(StopRule rule, string expected)
    {
        using var world = new TestWorld();
        var tree = new BehaviourTree(new SelectorNode(
            new BlackboardConditionNode("distance", EntryTest.IsSmaller, 3f, rule, Action("flee", ActionResult.Progress)),
            Action("rest", ActionResult.Progress)));

        tree.Start();
        tree.Blackboard["distance"] = 2;
        world.Step();
        // Three is not smaller than 3, so flee loses its condition. The first write, while rest
        // was running, had let flee take over before rest got an update. Without a stop rule
        // neither write is noticed.
        tree.Blackboard["distance"] = 3;
        world.Step();
        tree.Stop();
        world.Step();

        Assert.Equal(expected, string.Join(", ", calls));
    }

    [Fact]
    public void A_sequence_ends_at_a_failure_and_the_root_restarts_it_on_the_next_frame()
    {
        using var world = new TestWorld();
        new BehaviourTree(new SequenceNode(
            Action("a", ActionResult.Success), Action("b", ActionResult.Failed), Action("c", ActionResult.Success))).Start();
        Assert.Equal(["a Start", "b Start"], calls);

        world.Step();
        Assert.Equal(["a Start", "b Start", "a Start", "b Start"], calls);
    }

    [Fact]
    public void A_service_ticks_at_its_start_and_then_by_its_interval_while_a_blocked_child_keeps_asking_to_start()
    {
        using var world = new TestWorld();
        List<int> frames = [];
        new BehaviourTree(new ServiceNode(0.5f, () => frames.Add(Clock.FrameCount),
            Action("wait", ActionResult.Blocked))).Start();
        world.StepSeconds(1.2f);

        // The first tick comes inside Start, at frame 0; at 60 frames a second the interval of 0.5
        // is 30 frames.
        Assert.Equal([0, 30, 60], frames);
        // The number of starts is left open; what counts is that nothing but Start is asked.
        Assert.Equal(["wait Start"], calls.Distinct());
    }

    [Fact]
    public void A_tree_stopped_by_its_own_action_cancels_it_once_and_rests()
    {
        using var world = new TestWorld();
        BehaviourTree? tree = null;
        // The lambda reads the variable when it runs, which is after the assignment. The stop
        // takes effect once the sequence has moved on, so work is started and then cancelled.
        tree = new BehaviourTree(new SequenceNode(new ActionNode(() => tree!.Stop()), Action("work", ActionResult.Progress)));
        tree.Start();
        world.Step(3);

        Assert.Equal(["work Start", "work Cancel"], calls);
    }

    private ActionNode Action(string name, ActionResult result) => new((ActionRequest request) =>
    {
        calls.Add($"{name} {request}");
        return result;
    });
}
