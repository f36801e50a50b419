namespace Jex.Runtime.Particles;

/// <summary>One live particle, in its emitter's simulation space.</summary>
public struct Particle
{
    public Vector3 Position;

    /// <summary>The velocity it was born with, as gravity, force and drag have changed it.</summary>
    public Vector3 Velocity;

    /// <summary>The velocity of its last step, with drift and wandering.</summary>
    public Vector3 Motion;

    public Color Color;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Angle;
    public float Spin;

    /// <summary>A random angle that puts its wandering and twinkling out of step with the others'.</summary>
    public float Phase;
}
