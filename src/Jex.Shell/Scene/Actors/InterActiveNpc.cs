namespace Jex;

/// <summary>Action handlers with which a behaviour tree drives an NPC's three kinds of interaction.</summary>
public class InterActiveNpc : Component
{
    public static SceneObject? CameraControl;

    /// <summary>The tree that calls the handlers; its "StartAnimation" entry names the NPC's usual animation.</summary>
    [Transient] public BehaviourTree? behaveTree;

    private SkeletonPlayer skeletonAnimation = null!;

    public void Init() => skeletonAnimation = GetComponent<SkeletonPlayer>()!;

    public ActionResult ShoutEnter(ActionRequest request) => ActionResult.Success;

    public ActionResult ShoutExit(ActionRequest request) => ActionResult.Success;

    public ActionResult TipsEnter(ActionRequest request) => Play("talk", request);

    public ActionResult TipsExit(ActionRequest request) => Play(behaveTree?.Blackboard.Get<string>("StartAnimation"), request);

    public ActionResult StoryEnter(ActionRequest request) =>
        request == ActionRequest.Cancel ? ActionResult.Failed : ActionResult.Success;

    public ActionResult StoryExit(ActionRequest request) => ActionResult.Success;

    private ActionResult Play(string? animation, ActionRequest request)
    {
        if (request == ActionRequest.Cancel || animation is null)
            return ActionResult.Failed;
        skeletonAnimation.Tracks.Set(0, animation, loop: true);
        return ActionResult.Success;
    }
}
