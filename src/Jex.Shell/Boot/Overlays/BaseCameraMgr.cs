namespace Jex;

/// <summary>The boot scene's camera root: the fixed cameras, the black screen with the splash, and the title movie.</summary>
public partial class BaseCameraMgr : Component
{
    /// <summary>The camera whose list of render features the game logic fills.</summary>
    public Camera? UrpCameraData;

    /// <summary>Draws the top-level canvases: the black screen, the loading overlay and the system dialog.</summary>
    public Camera? TopCamera;

    public Camera? MainUICamera;

    private static BaseCameraMgr? instance;

    private SceneObject? bgVideoGo;

    public static BaseCameraMgr? Instance { get => instance.OrNull(); set => instance = value; }

    public static void Init()
    {
        instance = SceneSet.Find("CameraMgr")?.GetComponent<BaseCameraMgr>()
            ?? throw new InvalidOperationException("The scene has no camera root \"CameraMgr\".");
        instance.bgVideoGo = instance.Transform.Find("BGVideo")?.SceneObject;
    }
}
