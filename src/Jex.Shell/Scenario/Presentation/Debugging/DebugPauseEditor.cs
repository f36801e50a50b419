namespace Vorla;

/// <summary>Pause settings that a scene may carry for authoring tools. The app does nothing with them.</summary>
public class DebugPauseEditor : Component
{
    public bool isPauseOnMouseDown;
    public bool isPauseOnMouseUp;
    public float timeScale = 1;
}
