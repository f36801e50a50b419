namespace Jex;

public static partial class JexUtil
{
    /// <summary>Does nothing: the confiners size their own volumes.</summary>
    public static void ResizeCinematineBoundingVolume(
        ColliderBox volume, SceneObject camera, float fov, float aspect, float distance, float width, float height)
    {
    }
}
