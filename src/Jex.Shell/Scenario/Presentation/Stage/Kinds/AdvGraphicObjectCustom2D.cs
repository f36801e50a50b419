/*
 * Puts a copy of a template under a canvas object and passes draws, colours and commands on to the
 * components among its children. A draw swaps the copy only when the record differs from the last
 * one, and then tells the new components. They are looked up at every call instead of being
 * stored, so a swap leaves no stale list behind.
 */
namespace Vorla;

/// <summary>Shows a template on the layer's canvas; its own components take the draws, colours and commands.</summary>
public class AdvGraphicObjectCustom2D : AdvGraphicObjectUguiBase
{
    private SceneObject? currentObject;

    protected override Material? Material { get; set; }

    public override bool CheckFailedCrossFade(AdvGraphicInfo graphic) => graphic != LastResource;

    public override void ChangeResourceOnDraw(AdvGraphicInfo graphic, float fadeTime)
    {
        if (graphic != LastResource)
        {
            currentObject = AdvGraphicObjectPrefabBase.ReplaceInstance(this, currentObject, graphic);
            foreach (var custom in GetComponentsInChildren<IAdvGraphicObjectCustom>())
                custom.ChangeResourceOnDrawSub(graphic);
        }
        // No earlier record means a first draw, which fades in; later draws swap the copy without
        // a fade.
        if (LastResource is null)
            ParentObject.FadeIn(fadeTime, null);
    }

    public override void OnEffectColorsChange(AdvEffectColor color)
    {
        foreach (var custom in GetComponentsInChildren<IAdvGraphicObjectCustom>())
            custom.OnEffectColorsChange(color);
    }

    public override void SetCommandArg(AdvCommand command)
    {
        foreach (var custom in GetComponentsInChildren<IAdvGraphicObjectCustomCommand>())
            custom.SetCommandArg(command);
    }

    // The template brings its own graphics.
    public override void AddGraphicComponentOnInit()
    {
    }
}
