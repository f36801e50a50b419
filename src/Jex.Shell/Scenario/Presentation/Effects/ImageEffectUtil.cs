namespace Vorla;

/// <summary>What the commands and the save form know about each kind of screen effect.</summary>
public static class ImageEffectUtil
{
    /// <summary>The effects that fade in and out by their "_Strength".</summary>
    public static readonly IReadOnlySet<string> StrengthEffects =
        new HashSet<string> { "ColorFade", "Blur", "GrayScale", "Sepia", "RuleFade" };

    /// <summary>The name of the effect type that a component class stands for; empty when there is none.</summary>
    public static string ToImageEffectType(Type componentType)
    {
        string name = componentType == typeof(SepiaTone) ? nameof(ImageEffectType.Sepia) : componentType.Name;
        return componentType.Namespace == nameof(Vorla) && Enum.IsDefined(typeof(ImageEffectType), name) ? name : "";
    }
}
