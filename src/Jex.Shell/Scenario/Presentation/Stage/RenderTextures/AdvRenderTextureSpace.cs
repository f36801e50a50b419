/*
 * Renders one graphic off screen so that the stage can show the result as a single picture. Init
 * has to run first: it takes size and offset from the graphic's setting, points a new camera at a
 * new texture, and makes the root under which the graphic goes. The texture belongs to this
 * component and is destroyed with it.
 */
namespace Vorla;

/// <summary>A place off the stage with a camera of its own, where one graphic is drawn into a texture.</summary>
public class AdvRenderTextureSpace : Component
{
    public RenderTarget RenderTexture { get; private set; } = null!;

    public Camera RenderCamera { get; private set; } = null!;

    /// <summary>Only for the kinds that draw on a canvas.</summary>
    public UiCanvas? Canvas { get; private set; }

    public CanvasScaler? CanvasScaler { get; private set; }

    /// <summary>The parent of the drawn part.</summary>
    public Transform RenderRoot { get; private set; } = null!;

    public AdvRenderTextureSetting Setting { get; private set; } = null!;

    public void Init(AdvGraphicInfo graphic, float pixelsToUnits)
    {
        Setting = graphic.RenderTextureSetting;
        var size = Setting.RenderTextureSize;
        RenderTexture = new RenderTarget((int)size.X, (int)size.Y);

        RenderCamera = SceneObject.AddComponent<Camera>();
        RenderCamera.CullingMask = 1 << SceneObject.Layer;
        RenderCamera.Depth = -100;
        RenderCamera.Clears = true;
        RenderCamera.Background = Setting.RenderTextureType == AdvRenderTextureMode.Image ? Color.Black : Color.Clear;
        // The orthographic size is half the visible height in world units: 1024 pixels at 100
        // pixels per unit give 5.12.
        RenderCamera.OrthographicSize = size.Y / pixelsToUnits / 2;
        RenderCamera.Target = RenderTexture;

        // The canvas takes X and Y of the offset in pixels; other kinds need world units, so a
        // depth of 1000 at 100 pixels per unit becomes 10.
        RenderRoot = graphic.IsUguiComponentType
            ? CreateCanvas().AddChildGameObject("Root", Setting.RenderTextureOffset.XY.WithZ()).Transform
            : Transform.AddChildGameObject("Root", Setting.RenderTextureOffset / pixelsToUnits, graphic.Scale).Transform;
    }

    protected override void OnDestroy() => RenderTexture?.Destroy();

    /// <summary>
    /// Reads Setting and RenderCamera, so Init must have set both.
    /// </summary>
    private Transform CreateCanvas()
    {
        var root = Transform.AddChild(new SceneObject("Canvas", rect: true));
        CanvasScaler = root.AddComponent<CanvasScaler>();
        CanvasScaler.Mode = ScaleMode.Constant;
        CanvasScaler.ReferenceSize = Setting.RenderTextureSize;
        Canvas = root.AddComponent<UiCanvas>();
        Canvas.Mode = CanvasMode.Camera;
        Canvas.Camera = RenderCamera;
        Canvas.PlaneDistance = 1;
        return root.Transform;
    }
}
