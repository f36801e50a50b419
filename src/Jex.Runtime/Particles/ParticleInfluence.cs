namespace Jex.Runtime.Particles;

/// <summary>Whose axes and units a particle's position or an influence on it is given in.</summary>
public enum ParticleSpace
{
    Local,
    World,
}

/// <summary>A velocity or an acceleration that acts on particles all their life.</summary>
[AuthoredData]
public sealed class ParticleInfluence
{
    public Vector3 Value;
    public ParticleSpace Space;

    public bool Enabled => Value != Vector3.Zero;
}
