namespace Jex.Runtime.Canvas;

/// <summary>A component that rewrites the mesh of the graphic beside it, each time that is built.</summary>
public interface IMeshModifier
{
    void ModifyMesh(Mesh mesh);
}

/// <summary>A component that adjusts or replaces the material of the graphic beside it, each time that is marked dirty.</summary>
public interface IMaterialModifier
{
    Material GetModifiedMaterial(Material baseMaterial);
}

/// <summary>A component that can keep the pointer from hitting the graphics on and below its object.</summary>
public interface IRaycastFilter
{
    bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera);
}
