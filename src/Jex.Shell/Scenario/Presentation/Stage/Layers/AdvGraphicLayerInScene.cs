namespace Vorla;

/// <summary>A layer placed in the scene by hand; a Dummy row of the Layer sheet lets commands name it.</summary>
public class AdvGraphicLayerInScene : AdvGraphicLayer
{
    [Authored] private AdvLayerSettingData.LayerType layerType;
    [Authored] private Alignment alignment = Alignment.None;
    [Authored] private bool flipX;
    [Authored] private bool flipY;
    [Authored] private Transform? rootObjects;

    private (Vector3 Position, Vector2 Size, Vector3 Scale)? home;

    public override AdvLayerSettingData.LayerType LayerType => layerType;

    public override void Init(AdvGraphicManager manager)
    {
        Manager = manager;
        RootObjects = rootObjects ?? Transform;
        SettingData = new AdvLayerSettingData();
        SettingData.InitFromCanvas(Canvas, layerType, alignment, flipX, flipY);

        // Only once: at a later boot the layer may stand where the last story moved it.
        home ??= (Transform.LocalPosition, RectTransform.Size, Transform.LocalScale);
    }

    public override void ResetCanvasRectTransform()
    {
        if (home is var (position, size, scale))
            (RectTransform.Size, Transform.LocalPosition, Transform.LocalScale) = (size, position, scale);
    }
}
