namespace Jex.Runtime.Particles;

/// <summary>What becomes of the live particles when an emitter stops.</summary>
public enum ParticleStop
{
    Clear,
    PlayOut,
}

/// <summary>Which scales size an emitter's particles and their movement.</summary>
public enum ParticleScaling
{
    Hierarchy,
    OwnScale,
}

/// <summary>
/// Gives birth to particles and moves them; a renderer or a graphic beside it draws them.
/// Every <see cref="Vector2"/> setting is a range from which each particle draws its own value.
/// </summary>
public sealed class ParticleEmitter : AnimatedComponent
{
    private const float EarthGravity = 9.81f;
    private const float PrewarmStep = 1 / 20f;
    private const int MaxPrewarmSteps = 400;

    public bool PlayOnEnable = true;

    /// <summary>Seconds of one cycle of emission.</summary>
    public float Duration = 5;
    public bool Loop = true;

    /// <summary>Starts as if it had already been playing for a particle's longest life.</summary>
    public bool Prewarm;

    /// <summary>Particles a second.</summary>
    public float Rate = 10;

    /// <summary>Particles born at once at the start of each cycle.</summary>
    public int Burst;
    public int MaxParticles = 1000;

    /// <summary>The size of the box, centred on the emitter, in which particles are born.</summary>
    public Vector3 Area;
    public Vector2 Lifetime = Vector2.One;

    /// <summary>Degrees anticlockwise from the x axis.</summary>
    public Vector2 Direction = new(0, 360);
    public Vector2 Speed = Vector2.One;
    public Vector2 Size = new(0.1f);
    public Vector2 Angle;
    public Vector2 Spin;
    public Color Color = Color.White;

    /// <summary>When not transparent, each particle is a random mix of <see cref="Color"/> and this.</summary>
    public Color OtherColor;

    /// <summary>Multiplies the colour more and more as the particle ages.</summary>
    public Color EndTint = Color.White;

    /// <summary>Factors over a particle's life from 0 to 1; a curve without keys means 1.</summary>
    public Curve SizeOverLife = new(), AlphaOverLife = new();

    /// <summary>The share of its alpha that a particle loses at the bottom of each flicker.</summary>
    public float Twinkle;
    public float TwinkleRate = 1;

    /// <summary>A multiple of the earth's gravity, down the world's y axis.</summary>
    public float Gravity;

    /// <summary>How quickly particles lose their velocity, per second.</summary>
    public float Drag;
    public ParticleInfluence Drift = new();
    public ParticleInfluence Force = new();

    /// <summary>The speed of each particle's own meandering.</summary>
    public float Wander;
    public float WanderRate = 0.3f;

    /// <summary>Local particles are carried along with the emitter; world particles are left behind.</summary>
    public ParticleSpace Space;
    public ParticleScaling Scaling;

    private Particle[] particles = [];
    private int count;
    private float cycleTime;
    private float owed;
    private bool burstIsDue;

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    public bool IsEmitting { get; private set; }

    /// <summary>True while particles are being born or any is alive.</summary>
    public bool IsPlaying => IsEmitting || count > 0;

    internal override FramePhase Phase => FramePhase.Particles;

    /// <summary>Takes the emitter's own space to the world, with the scales that <see cref="Scaling"/> allows.</summary>
    internal Matrix4x4 EmitterToWorld => Scaling == ParticleScaling.Hierarchy
        ? Transform.LocalToWorld
        : Matrix4x4.CreateScale(Transform.LocalScale)
            * Matrix4x4.CreateFromQuaternion(Transform.Rotation)
            * Matrix4x4.CreateTranslation(Transform.Position);

    /// <summary>Starts a cycle of emission, unless one is running.</summary>
    public void Play()
    {
        if (IsEmitting)
            return;

        IsEmitting = true;
        burstIsDue = true;
        cycleTime = 0;
        owed = 0;
        if (!Prewarm || !Loop)
            return;

        // Long lives are covered in longer steps.
        var life = MathF.Max(Lifetime.X, Lifetime.Y);
        var steps = (int)MathF.Min(MathF.Ceiling(life / PrewarmStep), MaxPrewarmSteps);
        for (var i = 0; i < steps; i++)
            Advance(life / steps);
    }

    public void Stop(ParticleStop stop = ParticleStop.PlayOut, bool withChildren = true)
    {
        if (withChildren)
        {
            foreach (var emitter in GetComponentsInChildren<ParticleEmitter>(includeInactive: true))
                emitter.Stop(stop, withChildren: false);

            return;
        }

        IsEmitting = false;
        if (stop == ParticleStop.Clear)
            count = 0;
    }

    public override void Advance(float seconds)
    {
        if (!IsPlaying || seconds <= 0)
            return;

        var toWorld = EmitterToWorld;
        Move(seconds, toWorld);
        if (IsEmitting)
            Emit(seconds, toWorld);
    }

    /// <summary>The size and colour that a particle shows at its age.</summary>
    internal (float Size, Color Color) LookOf(in Particle particle)
    {
        var life = particle.Age / particle.Lifetime;
        var flicker = 1 - Twinkle * (0.5f + 0.5f * MathF.Sin(particle.Phase * 7 + particle.Age * TwinkleRate * MathF.Tau));
        var color = particle.Color * Color.Lerp(Color.White, EndTint, life);
        return (particle.Size * Factor(SizeOverLife, life), color with { A = color.A * Factor(AlphaOverLife, life) * flicker });
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop(ParticleStop.Clear, withChildren: false);
    }

    private static float Factor(Curve curve, float life) => curve.Keys.Count == 0 ? 1 : curve.Evaluate(life);

    private static float Pick(Vector2 range) => Dice.Range(range.X, range.Y);

    private void Move(float seconds, in Matrix4x4 toWorld)
    {
        var acceleration = Simulated(Force.Value, Force.Space, toWorld)
            + Simulated(new Vector3(0, -EarthGravity * Gravity, 0), ParticleSpace.World, toWorld);
        var drift = Simulated(Drift.Value, Drift.Space, toWorld);
        var wanderX = Simulated(Vector3.UnitX * Wander, ParticleSpace.Local, toWorld);
        var wanderY = Simulated(Vector3.UnitY * Wander, ParticleSpace.Local, toWorld);
        var kept = MathF.Exp(-Drag * seconds);

        // Survivors close ranks in order, so that overlapping particles never swap places on screen.
        var alive = 0;
        foreach (ref var particle in particles.AsSpan(0, count))
        {
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
                continue;

            var turn = particle.Age * WanderRate * MathF.Tau;
            particle.Velocity = (particle.Velocity + acceleration * seconds) * kept;
            particle.Motion = particle.Velocity + drift
                + wanderX * MathF.Sin(turn + particle.Phase) + wanderY * MathF.Sin(turn * 0.71f + particle.Phase * 3);
            particle.Position += particle.Motion * seconds;
            particle.Angle += particle.Spin * seconds;
            particles[alive++] = particle;
        }

        count = alive;
    }

    private void Emit(float seconds, in Matrix4x4 toWorld)
    {
        owed += Rate * (Loop ? seconds : MathF.Min(seconds, MathF.Max(Duration - cycleTime, 0)));
        var births = (int)owed;
        owed -= births;
        births += burstIsDue ? Burst : 0;
        for (var i = 0; i < births && count < MaxParticles; i++)
        {
            if (count == particles.Length)
                Array.Resize(ref particles, Math.Min(Math.Max(count * 2, ExpectedCount()), MaxParticles));

            particles[count++] = Born(toWorld);
        }

        cycleTime += seconds;
        burstIsDue = cycleTime >= Duration;
        if (burstIsDue)
        {
            cycleTime = Duration > 0 ? cycleTime % Duration : 0;
            IsEmitting = Loop;
        }
    }

    private int ExpectedCount() => Math.Max(1, (int)(Rate * MathF.Max(Lifetime.X, Lifetime.Y) + Burst + 8));

    private Particle Born(in Matrix4x4 toWorld)
    {
        var centred = new Vector2(-0.5f, 0.5f);
        var position = Area * new Vector3(Pick(centred), Pick(centred), Pick(centred));
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Pick(Direction)));
        var velocity = Simulated(new Vector3(cos, sin, 0) * Pick(Speed), ParticleSpace.Local, toWorld);
        return new Particle
        {
            Position = Space == ParticleSpace.World ? Vector3.Transform(position, toWorld) : position,
            Velocity = velocity,
            Motion = velocity,
            Color = OtherColor.A > 0 ? Color.Lerp(Color, OtherColor, Dice.Value) : Color,
            Lifetime = MathF.Max(Pick(Lifetime), 0.001f),
            Size = Pick(Size),
            Angle = Pick(Angle),
            Spin = Pick(Spin),
            Phase = Dice.Range(0, MathF.Tau),
        };
    }

    private Vector3 Simulated(Vector3 vector, ParticleSpace givenIn, in Matrix4x4 toWorld)
    {
        if (givenIn == Space || vector == Vector3.Zero)
            return vector;

        if (Space == ParticleSpace.World)
            return Vector3.TransformNormal(vector, toWorld);

        return Matrix4x4.Invert(toWorld, out var toLocal) ? Vector3.TransformNormal(vector, toLocal) : Vector3.Zero;
    }
}
