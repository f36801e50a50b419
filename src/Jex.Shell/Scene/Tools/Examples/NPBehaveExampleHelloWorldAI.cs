/// <summary>The smallest example actor: its tree is one action, and so greets on every frame.</summary>
public class NPBehaveExampleHelloWorldAI : Component
{
    private BehaviourTree? behaviorTree;

    public void Log() => EngineLog.Info("Hello World");

    protected override void OnStart()
    {
        behaviorTree = new BehaviourTree(new ActionNode(Log));
        behaviorTree.Start();
    }

    protected override void OnDestroy() => behaviorTree?.Stop();
}
