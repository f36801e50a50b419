/// <summary>An example actor: grey and waiting until the player comes near, then red and giving chase.</summary>
public class NPBehaveExampleEnemyAI : Component
{
    private const string PlayerLocalPos = "playerLocalPos";
    private const string PlayerDistance = "playerDistance";
    private const string Dire = "Dire";
    private const float SightDistance = 7.5f;

    [Authored] private bool unLeft = false;
    private BehaviourTree? behaviorTree;
    private Blackboard blackboard = new();

    private Vector3 PlayerOffset => Transform.InverseTransformPoint(SceneSet.FindWithTag("Player")!.Transform.Position);

    /// <summary>Makes the chase tree, whose blackboard the actor uses from now on.</summary>
    public BehaviourTree CreateBehaviourTree() => Adopt(new ServiceNode(1, UpdatePlayerDistance, new SelectorNode(
        new BlackboardConditionNode(PlayerDistance, EntryTest.IsSmaller, SightDistance, StopRule.ImmediateRestart,
            new SequenceNode(
                new ActionNode(() => SetColor(Color.Red)) { Label = "Change to Red" },
                new ActionNode(Follow) { Label = "Follow" })),
        new SequenceNode(
            new ActionNode(() => SetColor(Color.Gray)) { Label = "Change to Gray" },
            new WaitUntilStoppedNode()))));

    /// <summary>Makes another tree, which only shows the player's direction as a colour.</summary>
    public BehaviourTree CreatBT() => Adopt(new ServiceNode(0.5f, UpdateDirection, new SelectorNode(
        new ConditionNode(() => unLeft, StopRule.ImmediateRestart, new ActionNode(ShowAboveOrBelow)),
        new ActionNode(ShowLeftOrRight))));

    public void UpdatePlayerDistance()
    {
        var offset = PlayerOffset;
        blackboard[PlayerLocalPos] = offset;
        blackboard[PlayerDistance] = offset.Length();
    }

    public void MoveTowards(Vector3 localPosition) => Transform.LocalPosition += localPosition * 0.5f * Clock.DeltaTime;

    public void SetColor(Color color) => GetComponent<MeshRenderer>()!.Material.SetColor("_Color", color);

    protected override void OnStart()
    {
        behaviorTree = CreateBehaviourTree();
        behaviorTree.Start();
    }

    protected override void OnDestroy() => behaviorTree?.Stop();

    private BehaviourTree Adopt(BehaviourNode main)
    {
        var tree = new BehaviourTree(main);
        blackboard = tree.Blackboard;
        return tree;
    }

    private ActionResult Follow(bool shouldCancel)
    {
        if (shouldCancel)
            return ActionResult.Failed;
        MoveTowards(blackboard.Get<Vector3>(PlayerLocalPos));
        return ActionResult.Progress;
    }

    private void UpdateDirection()
    {
        var way = PlayerOffset - Transform.Position;
        blackboard[Dire] = way == Vector3.Zero ? way : Vector3.Normalize(way);
    }

    private ActionResult ShowAboveOrBelow(ActionRequest request)
    {
        if (request == ActionRequest.Cancel)
            return ActionResult.Failed;
        SetColor(blackboard.Get<Vector3>(Dire).Y > 0 ? Color.Red : Color.Green);
        return ActionResult.Success;
    }

    private ActionResult ShowLeftOrRight(bool shouldCancel)
    {
        SetColor(blackboard.Get<Vector3>(Dire).X > 0 ? Color.White : Color.Black);
        return shouldCancel ? ActionResult.Success : ActionResult.Progress;
    }
}
