/// <summary>An example actor that flips a blackboard entry every two seconds, and logs the branch that this starts.</summary>
public class NPBehaveExampleHelloBlackboardsAI : Component
{
    private const string Foo = "foo";

    private BehaviourTree? behaviorTree;

    protected override void OnStart()
    {
        behaviorTree = new BehaviourTree(new ServiceNode(2, Flip, new SelectorNode(
            new BlackboardConditionNode(Foo, EntryTest.IsEqual, true, StopRule.ImmediateRestart, Branch("s1", "foo")),
            Branch("s2", "bar"))));
        behaviorTree.Start();
    }

    protected override void OnDestroy() => behaviorTree?.Stop();

    private static SequenceNode Branch(string label, string line) =>
        new(new ActionNode(() => EngineLog.Info(line)), new WaitUntilStoppedNode()) { Label = label };

    private void Flip() => behaviorTree!.Blackboard[Foo] = !behaviorTree.Blackboard.Get<bool>(Foo);
}
