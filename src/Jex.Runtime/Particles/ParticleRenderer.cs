namespace Jex.Runtime.Particles;

/// <summary>Draws its object's particles in the world.</summary>
[Requires(typeof(ParticleEmitter))]
public sealed class ParticleRenderer : Renderer
{
    private readonly Mesh mesh = new();

    /// <summary>A soft dot when none is given.</summary>
    public Sprite? Sprite { get; set; }

    public ParticleShape Shape { get; set; }

    /// <summary>The seconds of travel that a stretched particle trails behind it.</summary>
    public float Streak { get; set; } = 0.05f;

    /// <summary>Used when there is no material.</summary>
    public BlendMode Blend { get; set; } = BlendMode.Alpha;

    public override void Draw(DrawList list)
    {
        if (GetComponent<ParticleEmitter>() is not { Particles.IsEmpty: false } emitter)
            return;
        var toWorld = ParticleQuads.Build(mesh, emitter, Shape, Streak, Sprite);
        list.Add(mesh, toWorld, SharedMaterial ?? Material.For(Blend), Sprite?.Texture ?? ParticleQuads.Dot);
    }
}
