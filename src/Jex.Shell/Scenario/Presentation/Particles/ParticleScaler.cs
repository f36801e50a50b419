namespace Vorla;

/// <summary>Makes the particles below its object follow that object's scale in size, movement and weight.</summary>
public class ParticleScaler : Component
{
    private readonly Dictionary<ParticleEmitter, float> defaultGravities = [];

    /// <summary>Leaves the object's scale as it is, instead of setting it to <see cref="Scale"/>.</summary>
    public bool UseLocalScale { get; set => Change(ref field, value); }

    public float Scale { get; set => Change(ref field, value); } = 1;

    /// <summary>Turns stretched particles into billboards.</summary>
    public bool ChangeRenderMode { get; set => Change(ref field, value); } = true;

    public bool ChangeGravity { get; set => Change(ref field, value); } = true;

    /// <summary>Stays set, since the scale of any parent may change at any time.</summary>
    public bool HasChanged { get; private set; }

    [Transient] public bool IsInit { get; set; }

    protected override void OnStart() => HasChanged = true;

    protected override void OnUpdate()
    {
        if (!HasChanged)
            return;
        if (!UseLocalScale)
            Transform.LocalScale = new Vector3(Scale);
        foreach (var emitter in GetComponentsInChildren<ParticleEmitter>(includeInactive: true))
            Apply(emitter);
    }

    private void Apply(ParticleEmitter emitter)
    {
        emitter.Scaling = ParticleScaling.Hierarchy;
        if (emitter.Drift.Enabled)
            emitter.Drift.Space = ParticleSpace.Local;
        if (emitter.Force.Enabled)
            emitter.Force.Space = ParticleSpace.Local;
        if (ChangeGravity)
        {
            defaultGravities.TryAdd(emitter, emitter.Gravity);
            emitter.Gravity = defaultGravities[emitter] * Transform.WorldScale.Y;
        }
        if (ChangeRenderMode)
            emitter.GetComponent<ParticleRenderer>()?.Shape = ParticleShape.Billboard;
    }

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        HasChanged = true;
    }
}
