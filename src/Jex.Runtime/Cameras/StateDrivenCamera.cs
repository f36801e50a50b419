namespace Jex.Runtime.Cameras;

/// <summary>Shows one of its child cameras, chosen by the state that an animator is in.</summary>
public sealed class StateDrivenCamera : RigCamera
{
    public StateAnimator? Animator { get; set; }

    /// <summary>The child for each state's name. Any other state shows the first child.</summary>
    public Dictionary<string, VirtualCamera> Shots { get; set; } = [];

    public VirtualCamera? LiveChild
    {
        get
        {
            foreach (var (stateName, child) in Shots)
            {
                if (Animator.Exists() && Animator.Current.NameHash == StateAnimator.Hash(stateName) && child.IsActiveAndEnabled)
                    return child;
            }
            return GetComponentInChildren<VirtualCamera>();
        }
    }

    public override CameraState State => LiveChild?.State ?? new CameraState(Transform.Position, Transform.Rotation, 40);

    // The children advance by themselves.
    internal override void Advance(float seconds)
    {
    }
}
