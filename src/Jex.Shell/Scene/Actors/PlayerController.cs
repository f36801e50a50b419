/// <summary>Walks and runs the player's character by a joystick, sideways and in depth.</summary>
public class PlayerController : Component
{
    private const string Idle = "idle_n";
    private const string Walk = "walk_n";
    private const string Run = "run_n";

    private static readonly Vector3 direction_left = new(-1, 1, 1);
    private static readonly Vector3 direction_right = Vector3.One;

    /// <summary>World units a second at full deflection, along each axis.</summary>
    public float SpeedMax = 2;

    public VirtualJoystick Joystick = null!;

    /// <summary>The deflection from which the character runs.</summary>
    [Authored] private float RunThreshold = 0.5f;

    /// <summary>The walk cycle's speed at the smallest deflection.</summary>
    [Authored] private float WalkMin = 0;

    private SkeletonPlayer sa = null!;
    private Transform m_transform = null!;
    private float joystick_radius;
    private float speed_h;
    private float speed_v;
    /// <summary>
    /// Chosen in one update and put on the track in the next.
    /// </summary>
    private string status = Idle;

    protected override void OnStart()
    {
        sa = GetComponentInChildren<SkeletonPlayer>()!;
        sa.Tracks.Set(0, Idle, loop: true);
        m_transform = Transform;
    }

    protected override void OnUpdate()
    {
        var delta = Joystick.Delta;
        joystick_radius = delta.Length();
        // Compared first, so that a loop already playing is not set again in each frame.
        if (sa.AnimationName != status)
            sa.Tracks.Set(0, status, loop: true);
        (status, sa.TimeScale) = GaitAt(joystick_radius);

        speed_h = MathF.Abs(delta.X) * SpeedMax;
        speed_v = MathF.Abs(delta.Y) * SpeedMax;
        // Comes after the gait is chosen, so that letting go of the stick still selects idle.
        if (delta == Vector2.Zero)
            return;
        m_transform.Translate(new Vector3(MathF.Sign(delta.X) * speed_h, 0, MathF.Sign(delta.Y) * speed_v) * Clock.DeltaTime);
        // Movement straight in depth keeps the last facing.
        if (delta.X != 0)
            m_transform.LocalScale = delta.X < 0 ? direction_left : direction_right;
    }

    /// <summary>
    /// The run case is tested first, so the division is reached only with a positive RunThreshold.
    /// With the defaults 0.5 and 0, a deflection of 0.25 walks at 0 + 0.25 / 0.5 * 1 = 0.5, one of
    /// 0.5 runs at 0.5, and a full one runs at 1.
    /// </summary>
    private (string Animation, float TimeScale) GaitAt(float deflection) =>
        deflection >= RunThreshold ? (Run, deflection)
        : deflection > 0 ? (Walk, WalkMin + deflection / RunThreshold * (1 - WalkMin))
        : (Idle, 1);
}
