/*
 * Gives a sheet-made layer its rendering layer, camera, canvas and rectangle, and refits it when
 * the game screen changes size. The manager has to be set through the first Init before the second
 * one gets the row, because placement divides by Manager.PixelsToUnits. homePosition is the spot
 * the row asks for: a reset puts the layer back there, while a resize moves that spot and keeps
 * the layer's distance from it.
 */
namespace Vorla;

/// <summary>A layer that the stage made for a row of the Layer sheet, laid out on the game screen by that row.</summary>
public class AdvGraphicLayerDefault : AdvGraphicLayer
{
    private Vector3 homePosition;

    public Camera? Camera { get; private set; }

    public LetterBoxCamera? LetterBoxCamera { get; private set; }

    public override AdvLayerSettingData.LayerType LayerType => SettingData.Type;

    public Vector2 GameScreenSize => LetterBoxCamera?.CurrentSize ?? Screen.Size;

    public override void Init(AdvGraphicManager manager) => Manager = manager;

    public void Init(AdvLayerSettingData settingData)
    {
        SettingData = settingData;
        if (RenderLayers.Find(settingData.LayerMask) is { } layer)
            SceneObject.Layer = layer;
        else if (settingData.LayerMask.Length > 0)
            settingData.RowData?.LogError(settingData.LayerMask + " is not a rendering layer");

        // Has to follow the layer assignment above, since the search goes by SceneObject.Layer.
        Camera = FindCamera();
        LetterBoxCamera = Camera?.GetComponent<LetterBoxCamera>();
        LetterBoxCamera?.OnGameScreenSizeChange.AddListener(FollowScreen);
        Canvas.Mode = CanvasMode.World;
        Canvas.Camera = Camera;
        Canvas.SortingOrder = settingData.Order;

        // Switched on by the first object that becomes clickable.
        GetOrAddComponent<GraphicRaycaster>().Enabled = false;
        RootObjects = Transform;
        ResetCanvasRectTransform();
    }

    public override void ResetCanvasRectTransform()
    {
        FitToScreen();
        Transform.LocalPosition = homePosition;
        Transform.LocalScale = SettingData.Scale / Manager.PixelsToUnits;
    }

    protected override void OnDestroy() => LetterBoxCamera?.OnGameScreenSizeChange.RemoveListener(FollowScreen);

    // The window was resized: the layer keeps whatever offset the story has given it.
    private void FollowScreen(LetterBoxCamera camera)
    {
        // Taken before FitToScreen overwrites homePosition. With home at x 1 and the layer at x 3
        // the offset is 2, so a new home at 1.5 puts the layer at 3.5.
        var offset = Transform.LocalPosition - homePosition;
        FitToScreen();
        Transform.LocalPosition = homePosition + offset;
    }

    private void FitToScreen()
    {
        var (x, width) = SettingData.Horizontal.Resolve(GameScreenSize.X);
        var (y, height) = SettingData.Vertical.Resolve(GameScreenSize.Y);
        // The position is divided here, so x 200 at 100 pixels per unit becomes 2; the size stays
        // undivided because ResetCanvasRectTransform scales the whole transform by the same
        // divisor.
        homePosition = new Vector3(x, y, SettingData.Z) / Manager.PixelsToUnits;
        RectTransform.SetSize(width, height);
    }

    private Camera? FindCamera()
    {
        var cameras = Engine.CameraManager;
        if (cameras?.FindCameraByLayer(SceneObject.Layer) is { } camera)
            return camera;
        AdvEngine.StoryDebug($"{Name} {SceneObject.Layer}**{cameras?.CameraList.Count ?? 0}");
        EngineLog.Error(Transform.Root.Name + "Cant find camera");
        // The object moves to layer 0 along with the search, so layer and camera still match; the
        // result can still be null.
        SceneObject.Layer = 0;
        return cameras?.FindCameraByLayer(0);
    }
}
