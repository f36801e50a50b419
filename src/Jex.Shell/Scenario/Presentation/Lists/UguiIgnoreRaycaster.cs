namespace Vorla;

/// <summary>Lets the pointer pass through the graphics on and below its object.</summary>
public class UguiIgnoreRaycaster : Component, IRaycastFilter
{
    public bool ignoreRaycaster = true;

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) => !ignoreRaycaster;
}
