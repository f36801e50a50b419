namespace Jex;

/// <summary>Marks a component with the type that it stands in for.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ReplaceComponentAttribute(Type replaceType) : Attribute
{
    public Type ReplaceType { get; } = replaceType;
}
