namespace Jex.Runtime.Behaviours;

public enum ActionRequest { Start = 0, Update = 1, Cancel = 2 }

public enum ActionResult
{
    Success = 0,
    Failed = 1,

    /// <summary>It cannot begin yet, and is asked to start again on the next frame.</summary>
    Blocked = 2,
    Progress = 3,
}

/// <summary>A leaf that calls a function, once or on every frame until it has an answer.</summary>
public sealed class ActionNode(Func<ActionRequest, ActionResult> handler) : BehaviourNode
{
    private ActionResult last;

    public ActionNode(Action action) : this(request =>
    {
        if (request != ActionRequest.Cancel)
            action();
        return ActionResult.Success;
    })
    {
    }

    /// <param name="step">Is told whether it should cancel.</param>
    public ActionNode(Func<bool, ActionResult> step) : this((ActionRequest request) => step(request == ActionRequest.Cancel))
    {
    }

    private protected override NodeStatus Run(bool starting)
    {
        last = handler(starting || last == ActionResult.Blocked ? ActionRequest.Start : ActionRequest.Update);
        return last switch
        {
            ActionResult.Success => NodeStatus.Success,
            ActionResult.Failed => NodeStatus.Failure,
            _ => NodeStatus.Running,
        };
    }

    private protected override void OnCancel() => handler(ActionRequest.Cancel);
}

/// <summary>A leaf that runs until it is cancelled.</summary>
public sealed class WaitUntilStoppedNode : BehaviourNode
{
    private protected override NodeStatus Run(bool starting) => NodeStatus.Running;
}
