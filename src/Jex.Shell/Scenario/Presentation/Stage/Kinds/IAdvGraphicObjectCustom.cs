namespace Vorla;

/// <summary>A component of a custom template that draws and colours it in its own way.</summary>
public interface IAdvGraphicObjectCustom
{
    void ChangeResourceOnDrawSub(AdvGraphicInfo graphic);

    void OnEffectColorsChange(AdvEffectColor color);
}

/// <summary>A component of a custom template that reads the cells of the command that drew it.</summary>
public interface IAdvGraphicObjectCustomCommand
{
    void SetCommandArg(AdvCommand command);
}
