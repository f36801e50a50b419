namespace Jex.Runtime.Particles;

/// <summary>Draws its object's particles on a canvas, in the hierarchy's order and under its masks and groups.</summary>
[Requires(typeof(ParticleEmitter))]
public sealed class ParticleGraphic : Graphic
{
    private readonly Mesh quads = new();

    public ParticleGraphic() => RaycastTarget = false;

    /// <inheritdoc cref="ParticleRenderer.Sprite"/>
    public Sprite? Sprite { get; set; }

    public ParticleShape Shape { get; set; }

    /// <inheritdoc cref="ParticleRenderer.Streak"/>
    public float Streak { get; set; } = 0.05f;

    /// <inheritdoc cref="ParticleRenderer.Blend"/>
    public BlendMode Blend { get; set; } = BlendMode.Alpha;

    protected internal override void Draw(DrawList list, in Matrix4x4 toWorld, Color tint)
    {
        if (GetComponent<ParticleEmitter>() is not { Particles.IsEmpty: false } emitter)
            return;
        var quadsToWorld = ParticleQuads.Build(quads, emitter, Shape, Streak, Sprite);
        list.Add(quads, quadsToWorld, DrawnMaterial ?? Material.For(Blend), Sprite?.Texture ?? ParticleQuads.Dot, tint * Color);
    }
}
