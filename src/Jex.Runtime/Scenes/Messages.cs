/*
 * Calls methods by name on an object's components through reflection. Send walks the components,
 * ReceiversOf finds and caches the candidate methods of each type, and Choose picks at most one of
 * them to suit the argument. An exception from one method is logged, and the walk goes on to the
 * next component.
 */
using System.Reflection;

namespace Jex.Runtime.Scenes;

/// <summary>Delivers messages to components' methods by name.</summary>
internal static class Messages
{
    private static readonly Dictionary<(Type, string), MethodInfo[]> Receivers = [];

    public static bool Send(SceneObject target, string name, object? argument)
    {
        if (!target.ActiveInHierarchy)
            return false;

        var received = false;
        foreach (var component in target.Components)
        {
            // A receiver earlier in this walk may have destroyed a component that the snapshot
            // still holds.
            if (!component.IsAlive || Choose(ReceiversOf(component.GetType(), name), argument) is not { } method)
                continue;
            received = true;
            try
            {
                object?[] arguments = method.GetParameters().Length == 0 ? [] : [argument];
                method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }
        return received;
    }

    /// <summary>
    /// Null is an instance of no type, so it fails the first test. With both Foo() and Foo(string),
    /// null goes to Foo(); Foo(string) gets it only where Foo() is missing.
    /// </summary>
    private static MethodInfo? Choose(MethodInfo[] methods, object? argument) =>
        Array.Find(methods, method => method.GetParameters() is [var only] && only.ParameterType.IsInstanceOfType(argument))
        ?? Array.Find(methods, method => method.GetParameters() is [])
        ?? Array.Find(methods, method => argument is null && method.GetParameters() is [{ ParameterType.IsValueType: false }]);

    private static MethodInfo[] ReceiversOf(Type type, string name)
    {
        if (Receivers.TryGetValue((type, name), out var known))
            return known;

        // The component base's own operations are not messages.
        return Receivers[(type, name)] =
        [
            .. type.SelfAndBases().TakeWhile(level => level != typeof(Component))
                .SelectMany(level => level.GetMethods(TypeExtensions.DeclaredMembers))
                .Where(method => method.Name == name && !method.IsGenericMethod),
        ];
    }
}
