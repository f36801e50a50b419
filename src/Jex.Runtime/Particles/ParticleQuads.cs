namespace Jex.Runtime.Particles;

/// <summary>How a particle's picture is laid out.</summary>
public enum ParticleShape
{
    /// <summary>A square, turned by the particle's angle.</summary>
    Billboard,

    /// <summary>A streak behind the particle, longer the faster it moves; the picture's right edge leads.</summary>
    Stretch,
}

/// <summary>Turns an emitter's particles into quads in its x-y plane.</summary>
internal static class ParticleQuads
{
    private const int DotSize = 32;

    /// <summary>The soft white dot of particles that have no picture.</summary>
    public static Texture Dot => field ??= MakeDot();

    /// <summary>Fills the mesh and gives what takes it to the world.</summary>
    public static Matrix4x4 Build(Mesh mesh, ParticleEmitter emitter, ParticleShape shape, float streak, Sprite? sprite)
    {
        var toWorld = emitter.EmitterToWorld;
        var inWorld = emitter.Space == ParticleSpace.World;
        var scale = inWorld ? Vector3.TransformNormal(Vector3.UnitX, toWorld).Length() : 1;
        var uv = sprite?.Uv ?? new Rect(0, 0, 1, 1);
        mesh.Clear();
        foreach (ref readonly var particle in emitter.Particles)
        {
            var (size, color) = emitter.LookOf(particle);
            var motion = particle.Motion with { Z = 0 };
            var stretches = shape == ParticleShape.Stretch && motion != Vector3.Zero;
            var (sin, cos) = MathF.SinCos(stretches ? MathF.Atan2(motion.Y, motion.X) : float.DegreesToRadians(particle.Angle));
            var ahead = new Vector3(cos, sin, 0) * (size * scale / 2);
            var up = new Vector3(-ahead.Y, ahead.X, 0);
            var front = particle.Position + ahead;
            var back = particle.Position - ahead - (stretches ? motion * MathF.Min(streak, particle.Age) : Vector3.Zero);
            mesh.AddQuad(
                new Vertex(back - up, color, new Vector2(uv.X, uv.Y)),
                new Vertex(back + up, color, new Vector2(uv.X, uv.YMax)),
                new Vertex(front + up, color, new Vector2(uv.XMax, uv.YMax)),
                new Vertex(front - up, color, new Vector2(uv.XMax, uv.Y)));
        }
        return inWorld ? Matrix4x4.Identity : toWorld;
    }

    private static Texture MakeDot()
    {
        var pixels = new byte[DotSize * DotSize * 4];
        for (var i = 0; i < DotSize * DotSize; i++)
        {
            var fromCentre = new Vector2(i % DotSize, i / DotSize) / (DotSize - 1) * 2 - Vector2.One;
            pixels.AsSpan(i * 4, 4).Fill((byte)(255 * Ease.InOutSine.Apply(1 - fromCentre.Length())));
        }

        var dot = new Texture(DotSize, DotSize);
        dot.SetPixels(pixels);
        return dot;
    }
}
