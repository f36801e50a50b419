/// <summary>
/// Makes an NPC notice whatever walks up to it: its marker changes, and one with something to say takes the view.
/// </summary>
public class NpcInteractive : Component, ITriggerReceiver
{
    private const int FocusedPriority = 11;
    private const int RestingPriority = 9;

    /// <summary>
    /// A negative x mirrors the skeleton, whose own drawing is thus taken to face right.
    /// </summary>
    private static readonly Vector3 towards_left = new(-1, 1, 1);
    private static readonly Vector3 towards_right = Vector3.One;

    public npctype NpcType;
    public SceneObject Player = null!;

    /// <summary>The parent of all the markers.</summary>
    public SceneObject EventObject = null!;

    public SceneObject CMDefault = null!;
    public SceneObject CMFocus = null!;

    private Vector3 SpineTowardsDefault;
    private SkeletonPlayer sa = null!;
    private string? AnimationDefault;
    private SceneObject spine = null!;
    private SceneObject idle = null!;
    private SceneObject focus = null!;
    private SceneObject FollowTarget = null!;
    private VirtualCamera vcam = null!;

#pragma warning disable CS8981 // A lower-case type name: modules and scenes name the kind as it is spelled.
    /// <summary>
    /// The lower-cased member names are also the prefixes of the marker children, so renaming one
    /// breaks the lookup at start.
    /// </summary>
    public enum npctype { Shout = 0, Tips = 1, Story = 2 }
#pragma warning restore CS8981

    /// <summary>
    /// A Shout only swaps its marker on entry; the other kinds also play an animation, turn to the
    /// player and take the camera.
    /// </summary>
    private bool Talks => NpcType is npctype.Tips or npctype.Story;

    void ITriggerReceiver.OnTriggerEnter(Collider other)
    {
        ShowMarker(focused: true);
        vcam = CameraOn(CMFocus);
        if (!Talks)
            return;
        sa.Tracks.Set(0, "talk", loop: true);
        vcam.Priority = FocusedPriority;
        vcam.Follow = FollowTarget.Transform;
    }

    void ITriggerReceiver.OnTriggerStay(Collider other)
    {
        // Decided anew while the contact lasts, so the NPC turns when the player passes it. An NPC
        // at x 2 and a player at 5 give towards_right, a player at 1 gives towards_left, and an
        // equal x counts as right.
        if (Talks)
            spine.Transform.LocalScale = Transform.Position.X <= Player.Transform.Position.X ? towards_right : towards_left;
    }

    void ITriggerReceiver.OnTriggerExit(Collider other)
    {
        ShowMarker(focused: false);
        spine.Transform.LocalScale = SpineTowardsDefault;
        // With no animation at the start there is none to return to, so the track is emptied to
        // end the "talk" loop.
        if (AnimationDefault is null)
            sa.Tracks.Clear(0);
        else
            sa.Tracks.Set(0, AnimationDefault, loop: true);

        // Looked up again: after an earlier exit, the camera last taken is the default one.
        CameraOn(CMFocus).Priority = RestingPriority;
        vcam = CameraOn(CMDefault);
    }

    /// <summary>
    /// Records the scale and animation to which an exit returns, and finds the markers, so it must
    /// run before the first trigger. A missing child throws here.
    /// </summary>
    protected override void OnStart()
    {
        vcam = CameraOn(CMDefault);
        FollowTarget = Child(SceneObject, "Target");
        spine = Child(SceneObject, "spine_scale/res_spine");
        sa = spine.GetComponent<SkeletonPlayer>()!;
        AnimationDefault = sa.AnimationName;
        SpineTowardsDefault = spine.Transform.LocalScale;

        var kind = NpcType.ToString().ToLowerInvariant();
        idle = Child(EventObject, kind + "_idle");
        focus = Child(EventObject, kind + "_focus");
        // The markers go off first, whichever the scene left on, so that only the idle one of this
        // kind shows.
        foreach (var marker in EventObject.Transform.Children)
            marker.SceneObject.SetActive(false);
        idle.SetActive(true);
    }

    private static VirtualCamera CameraOn(SceneObject holder) => holder.GetComponent<VirtualCamera>()!;

    private static SceneObject Child(SceneObject parent, string path) => parent.Transform.Find(path)?.SceneObject
        ?? throw new InvalidOperationException($"'{parent.Name}' has no child '{path}'.");

    private void ShowMarker(bool focused)
    {
        idle.SetActive(!focused);
        focus.SetActive(focused);
    }
}
