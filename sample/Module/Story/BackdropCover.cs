namespace Jex.Hotfix;

/// <summary>Enlarges the background in a window taller than it, so that the characters at the bottom stand before it.</summary>
internal sealed class BackdropCover : Component
{
    [Authored] private AdvEngine engine = null!;

    protected override void OnLateUpdate()
    {
        var layer = engine.GraphicManager.Groups.GetValueOrDefault(AdvLayerSettingData.LayerType.Bg)?.DefaultLayer;
        if (layer?.DefaultObject.OrNull() is not { TargetObject: AdvGraphicObjectRawImage picture, LastResource: { } record })
            return;

        var height = picture.RectTransform.Size.Y * record.Scale.Y;
        var scale = record.Scale * (height > 0 ? Math.Max(1, layer.RectTransform.Size.Y / height) : 1);
        if (picture.Transform.LocalScale != scale)
            picture.Transform.LocalScale = scale;
    }
}
