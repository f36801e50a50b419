/*
 * Prepares and places parts that live on a canvas. Init has the subclass add its graphic and then
 * adds a click handler if there is none yet; Scale and Alignment turn a record into scale, pivot,
 * anchors and position.
 */
namespace Vorla;

/// <summary>Base of the kinds that draw on the layer's canvas.</summary>
[Requires(typeof(RectTransform))]
public abstract class AdvGraphicObjectUguiBase : AdvGraphicBase
{
    protected abstract Material? Material { get; set; }

    public override void Init(AdvGraphicObject parentObject)
    {
        base.Init(parentObject);
        AddGraphicComponentOnInit();
        if (GetComponent<IAdvClickEvent>() is null)
            SceneObject.AddComponent<AdvClickEvent>();
    }

    public override void Scale(AdvGraphicInfo graphic) => Transform.LocalScale = graphic.Scale;

    public override void Alignment(Alignment alignment, AdvGraphicInfo graphic)
    {
        RectTransform.Pivot = graphic.Pivot;
        var offset = Vector2.Zero;
        if (alignment != Vorla.Alignment.None)
        {
            AlignmentUtil.SetAnchorsValue(RectTransform, alignment);
            // A stretched part takes its size from the anchors. Otherwise, a pivot of 0.5 against
            // an alignment value of 0 at a scaled width of 200 gives an offset of 100.
            if (alignment == Vorla.Alignment.StretchByParent)
                RectTransform.SizeDelta = Vector2.Zero;
            else
                offset = (graphic.Pivot - AlignmentUtil.GetAlignmentValue(alignment)) * RectTransform.GetSizeScaled();
        }
        RectTransform.AnchoredPosition3D = graphic.Position + offset.WithZ();
    }

    public abstract void AddGraphicComponentOnInit();
}
