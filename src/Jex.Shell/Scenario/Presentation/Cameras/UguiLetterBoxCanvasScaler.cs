/*
 * Gives the canvas the camera's size in pixels and a scale of one pixel in world units: 1280 by
 * 720 at 100 pixels to a unit becomes 12.8 by 7.2 units at scale 0.01. SetLayoutHorizontal finds
 * the camera and applies both. SetLayoutVertical and OnLateUpdate use the stored field, so they do
 * nothing until the camera has been found.
 */
namespace Vorla;

/// <summary>Makes a world-space canvas cover exactly the game screen of its camera.</summary>
[Requires(typeof(UiCanvas))]
public class UguiLetterBoxCanvasScaler : UguiLayoutControllerBase
{
    private LetterBoxCamera? letterBoxCamera;

    public UiCanvas Canvas => field ??= GetComponent<UiCanvas>()!;

    public LetterBoxCamera? LetterBoxCamera
    {
        get
        {
            if (letterBoxCamera is null && Canvas.Camera is null)
                EngineLog.Error("Canvas worldCamera is null");
            return letterBoxCamera ??= Canvas.Camera?.GetComponent<LetterBoxCamera>();
        }
    }

    protected override bool SizesItself => true;

    public override void SetLayoutHorizontal()
    {
        if (Canvas.Mode != CanvasMode.World)
        {
            EngineLog.Error("LetterBoxCanvas is not RenderMode.World");
        }
        else if (LetterBoxCamera is not { } camera)
        {
            EngineLog.Error("LetterBoxCamera is null");
        }
        else
        {
            // With both anchors on one point, SizeDelta is the size itself and not a difference
            // from the parent's.
            RectTransform.AnchorMin = RectTransform.AnchorMax = new Vector2(0.5f);
            RectTransform.SizeDelta = camera.CurrentSize;
            Transform.LocalScale = ScaleFor(camera);
        }
    }

    public override void SetLayoutVertical()
    {
        if (letterBoxCamera is not null)
            Transform.LocalScale = ScaleFor(letterBoxCamera);
    }

    // Late, like the camera's own refresh, so that both follow a resize in the same frame.
    protected override void OnLateUpdate()
    {
        // Reading CurrentSize first brings a stale size up to date, so a resize is noticed even
        // before the camera's own refresh.
        if (letterBoxCamera is { } camera
            && !(RectTransform.SizeDelta.Approximately(camera.CurrentSize) && Transform.LocalScale == ScaleFor(camera)))
        {
            MarkDirty();
        }
    }

    protected override void OnUpdate()
    {
    }

    private static Vector3 ScaleFor(LetterBoxCamera camera) => new(1f / camera.PixelsToUnits);
}
