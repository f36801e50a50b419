namespace Vorla;

/// <summary>Shows a template whose own components take the draws, colours and commands.</summary>
public class AdvGraphicObjectCustom : AdvGraphicObjectPrefabBase
{
    /// <summary>The game logic's hook for every command that targets this object.</summary>
    public Action<AdvCommand>? OnTargetAdvCommand { get; set; }

    // The shell's own listeners, such as a 2D model's expressions, apart from the hook that the game logic may assign.
    internal event Action<AdvCommand>? CommandTargeted;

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
        CommandTargeted?.Invoke(command);
        OnTargetAdvCommand?.Invoke(command);
    }

    // The form keeps the name that the drawing command gave, which for a skeleton is the alias that it plays.
    public override void Read(BinaryReader reader)
    {
        base.Read(reader);
        foreach (var skeleton in GetComponentsInChildren<AdvGraphicObjectSpineGraphic>())
            skeleton.PlayAlias(AnimationStateName);
    }

    protected override void ChangeResourceOnDrawSub(AdvGraphicInfo graphic)
    {
        foreach (var custom in GetComponentsInChildren<IAdvGraphicObjectCustom>())
            custom.ChangeResourceOnDrawSub(graphic);
    }
}
