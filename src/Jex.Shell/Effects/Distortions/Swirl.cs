/*
 * Packs centre, radius and angle into the three properties that both shaders read.
 */
namespace Jex;

/// <summary>The material values that the twirl and the vortex share.</summary>
internal static class Swirl
{
    private static readonly int RotationId = Shader.PropertyId("_RotationMatrix");
    private static readonly int CenterRadiusId = Shader.PropertyId("_CenterRadius");
    private static readonly int AngleId = Shader.PropertyId("_Angle");

    public static void Apply(Material material, Vector2 center, Vector2 radius, float degrees)
    {
        // Degrees become radians once, for matrix and angle alike: 50 gives about 0.873.
        var radians = float.DegreesToRadians(degrees);
        material.SetMatrix(RotationId, Matrix4x4.CreateRotationZ(radians));
        // Centre fills x and y, radius z and w.
        material.SetVector(CenterRadiusId, new Vector4(center, radius.X, radius.Y));
        material.SetFloat(AngleId, radians);
    }
}
