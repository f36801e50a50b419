namespace Vorla;

// Hints for authoring tools. They do nothing at run time.

/// <summary>Offers a choice of texts.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StringPopupAttribute(params string[] choices) : Attribute
{
    public List<string> StringList { get; } = [.. choices];
}

/// <summary>Offers a choice of numbers.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class IntPopupAttribute(params int[] choices) : Attribute
{
    public List<int> PopupList { get; } = [.. choices];
}

/// <summary>Hides the field, as the named member decides.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class HideAttribute(string function = "") : Attribute
{
    public string Function { get; } = function;
}

/// <summary>Shows the field's parts in one row.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class HorizontalAttribute : Attribute;

/// <summary>Accepts only objects that implement an interface.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class InterfaceAttribute(Type type) : Attribute
{
    public Type Type { get; } = type;
}

/// <summary>Gives a number a lower bound.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MinAttribute(float min) : Attribute
{
    public float Min { get; } = min;
}

/// <summary>Shows an enumeration as a set of flags.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumFlagsAttribute : Attribute;
