namespace Vorla;

/// <summary>Shows a template whose own components take the draws, colours and commands.</summary>
public class AdvGraphicObjectCustom : AdvGraphicObjectPrefabBase
{
    public Action<AdvCommand>? OnTargetAdvCommand { get; set; }

    public override void OnEffectColorsChange(AdvEffectColor color)
    {
        foreach (var custom in GetComponentsInChildren<IAdvGraphicObjectCustom>())
            custom.OnEffectColorsChange(color);
    }

    public override void SetCommandArg(AdvCommand command)
    {
        base.SetCommandArg(command);
        foreach (var custom in GetComponentsInChildren<IAdvGraphicObjectCustomCommand>())
            custom.SetCommandArg(command);
        OnTargetAdvCommand?.Invoke(command);
    }

    protected override void ChangeResourceOnDrawSub(AdvGraphicInfo graphic)
    {
        foreach (var custom in GetComponentsInChildren<IAdvGraphicObjectCustom>())
            custom.ChangeResourceOnDrawSub(graphic);
    }
}
