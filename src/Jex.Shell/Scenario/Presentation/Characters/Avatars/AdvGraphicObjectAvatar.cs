/*
 * Shows an avatar record through an AvatarImage. AddGraphicComponentOnInit creates the image and
 * the face components, which ChangeResourceOnDraw relies on when it sets the data, the size and
 * the pattern. After the image refreshes its parts, ColorNewParts gives them the current effect
 * colour.
 */
namespace Vorla;

/// <summary>Draws an avatar with the parts that the record's row names; it blinks and speaks.</summary>
public class AdvGraphicObjectAvatar : AdvGraphicObjectFaceBase
{
    public AvatarImage Avatar { get; private set; } = null!;

    protected override Material? Material { get => Avatar.Material; set => Avatar.Material = value; }

    /// <summary>Another pattern of the same avatar takes the place of the old one; any other record needs a new object.</summary>
    public override bool CheckFailedCrossFade(AdvGraphicInfo graphic) =>
        graphic.File?.AnyObject != Avatar.AvatarData || RectTransform.Pivot != graphic.Pivot;

    public override void ChangeResourceOnDraw(AdvGraphicInfo graphic, float fadeTime)
    {
        Material = graphic.RenderTextureSetting.GetRenderMaterialIfEnable(Material);
        var data = graphic.File?.AnyObject as AvatarData;
        // A wrong or missing file is logged and drawing goes on with null data and a size of zero.
        if (data is null)
            EngineLog.Error(graphic.FileName + " is not an avatar");
        // Another avatar starts from an empty pattern, so no choice made for the old one carries
        // over; the same avatar keeps its pattern, and the row is applied to that.
        if (data != Avatar.AvatarData)
            Avatar.AvatarPattern = new AvatarPattern();
        Avatar.AvatarData = data;
        RectTransform.AnchorMax = RectTransform.AnchorMin;
        RectTransform.SizeDelta = data?.Size ?? Vector2.Zero;
        if (graphic.RowData is { } row)
            Avatar.AvatarPattern.SetPattern(row);

        BringToLife(graphic);
        // Fades in on the first draw alone; a later pattern replaces the old one without a fade.
        if (LastResource is null)
            ParentObject.FadeIn(fadeTime, null);
    }

    public override void Flip(bool flipX, bool flipY) => Avatar.Flip(flipX, flipY);

    public override void OnEffectColorsChange(AdvEffectColor color)
    {
        // Reaches just the parts that exist now, which is why parts made by a later refresh need
        // ColorNewParts.
        foreach (var part in GetComponentsInChildren<Graphic>())
            part.Color = color.MulColor;
    }

    public override void AddGraphicComponentOnInit()
    {
        Avatar = SceneObject.AddComponent<AvatarImage>();
        Avatar.OnPostRefresh.AddListener(ColorNewParts);
        AddFace<EyeBlinkAvatar, LipSynchAvatar>();
    }

    private void ColorNewParts()
    {
        // The effect colour belongs to the parent, so it is applied only while this is the object
        // that the parent renders.
        if (ParentObject.RenderObject == this)
            OnEffectColorsChange(ParentObject.EffectColor);
    }
}
