/// <summary>Sets up a portrait for a developer to drag around and pinch, from a small size up to its natural one.</summary>
public class TestSpriteScale : Component
{
    private const float PortraitHeight = 3000;

    public UiCanvas Canvas = null!;
    public UGUIDragBoundary DragBoundary = null!;
    public UGUIScaleBoundary ScaleBoundary = null!;
    public Transform LihuiRoot = null!;

    protected override void OnCreate()
    {
        DragBoundary.NowBoundaryX = new Vector2(-Screen.Width, Screen.Width);
        DragBoundary.NowBoundaryY = new Vector2(-Screen.Height, Screen.Height);

        var scale = PortraitHeight / Canvas.RectTransform.GetHeight();
        LihuiRoot.LocalScale = new Vector3(1 / scale);
        ScaleBoundary.MaxScale = scale;
    }
}
