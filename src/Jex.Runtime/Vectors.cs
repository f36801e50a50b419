namespace Jex.Runtime;

/// <summary>What the base library's vectors lack.</summary>
public static class Vectors
{
    extension(Vector3 vector)
    {
        public Vector2 XY => new(vector.X, vector.Y);
    }

    public static Vector3 WithZ(this Vector2 vector, float z = 0) => new(vector, z);

    /// <summary>One step of a critically damped spring, which comes near the goal in about the smoothing time.</summary>
    public static Vector3 SmoothDamp(Vector3 from, Vector3 goal, ref Vector3 velocity, float smoothTime, float seconds)
    {
        var stiffness = 2 / MathF.Max(smoothTime, 1e-4f);
        var decay = MathF.Exp(-stiffness * seconds);
        var offset = from - goal;
        var drift = (velocity + offset * stiffness) * seconds;
        velocity = (velocity - drift * stiffness) * decay;
        return goal + (offset + drift) * decay;
    }
}
