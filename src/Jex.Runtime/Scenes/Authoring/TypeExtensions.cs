/*
 * Small helpers for walking a type's levels, recognising generic types and creating instances.
 */
using System.Reflection;

namespace Jex.Runtime.Scenes;

/// <summary>Reflection shared by authoring, messages and callbacks.</summary>
internal static class TypeExtensions
{
    /// <summary>
    /// Covers one level only. Reflection does not return a base's private members from the derived
    /// type, so callers combine this with SelfAndBases.
    /// </summary>
    public const BindingFlags DeclaredMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static IEnumerable<Type> SelfAndBases(this Type type)
    {
        for (var level = type; level is not null; level = level.BaseType)
            yield return level;
    }

    /// <summary>The element type of an array or a list; null for any other type.</summary>
    public static Type? ElementType(this Type type) =>
        type.IsSZArray ? type.GetElementType() : type.Closes(typeof(List<>)) ? type.GenericTypeArguments[0] : null;

    /// <summary>
    /// True for List&lt;int&gt; against List&lt;&gt;, but not for a class derived from
    /// List&lt;int&gt;.
    /// </summary>
    public static bool Closes(this Type type, Type definition) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == definition;

    /// <summary>
    /// The interface's argument must be the type itself, so a class that merely inherits the
    /// interface fails.
    /// </summary>
    public static bool Implements(this Type type, Type definition) =>
        Array.Exists(type.GetInterfaces(), face => face.Closes(definition) && face.GenericTypeArguments[0] == type);

    /// <summary>
    /// Accepts a non-public constructor, and lets its exceptions through unwrapped.
    /// </summary>
    public static object Create(this Type type) =>
        Activator.CreateInstance(type, BindingFlags.DoNotWrapExceptions | DeclaredMembers, null, null, null)!;
}
