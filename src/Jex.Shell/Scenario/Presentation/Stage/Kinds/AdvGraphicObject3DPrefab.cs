namespace Vorla;

/// <summary>Shows a template of solid models, turned to face the camera. It takes colours, but never turns transparent.</summary>
public class AdvGraphicObject3DPrefab : AdvGraphicObjectPrefabBase
{
    private (Material Material, Color Authored)[] materials = [];

    public override void Init(AdvGraphicObject parentObject)
    {
        base.Init(parentObject);
        Transform.LocalEulerAngles = new Vector3(0, 180, 0);
    }

    public override void OnEffectColorsChange(AdvEffectColor color)
    {
        foreach (var (material, authored) in materials)
            material.Color = (authored * color.MulColor).WithAlpha(1);
    }

    protected override void ChangeResourceOnDrawSub(AdvGraphicInfo graphic) =>
        materials = [.. SortIntoLayer().Select(renderer => (renderer.Material, renderer.Material.Color))];
}
