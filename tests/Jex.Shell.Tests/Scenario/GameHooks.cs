using System.Linq.Expressions;
using System.Reflection;

namespace Jex.Shell.Tests;

/// <summary>
/// Plays a game module that installs its hooks as modules do, by assigning every public delegate of an object (or, for a
/// type, its static ones) with '='. Each call is noted with its name and its plain arguments; a hook that returns a
/// value gives the default one.
/// </summary>
public sealed class GameHooks
{
    public List<string> Heard { get; } = [];

    /// <summary>Assigns every public delegate field and property of the object, and gives their names.</summary>
    public List<string> AssignEvery(object target) => Assign(target.GetType(), target, BindingFlags.Instance);

    /// <summary>Assigns every public static delegate property and field of the type, and gives their names.</summary>
    public List<string> AssignEveryStatic(Type type) => Assign(type, null, BindingFlags.Static);

    private List<string> Assign(Type type, object? target, BindingFlags kind)
    {
        List<string> names = [];
        foreach (var member in type.GetMembers(BindingFlags.Public | kind))
        {
            var (hookType, set) = member switch
            {
                FieldInfo field when !field.IsInitOnly => (field.FieldType, (Action<object?>)(value => field.SetValue(target, value))),
                PropertyInfo { CanWrite: true, SetMethod.IsPublic: true } property =>
                    (property.PropertyType, value => property.SetValue(target, value)),
                _ => (null, null),
            };
            if (hookType is null || !typeof(Delegate).IsAssignableFrom(hookType) || set is null)
                continue;
            set(Recorder(hookType, member.Name));
            names.Add(member.Name);
        }
        return names;
    }

    private Delegate Recorder(Type hookType, string name)
    {
        var invoke = hookType.GetMethod("Invoke")!;
        var parameters = invoke.GetParameters()
            .Select(parameter => Expression.Parameter(parameter.ParameterType, parameter.Name)).ToArray();
        var arguments = Expression.NewArrayInit(
            typeof(object), parameters.Select(parameter => Expression.Convert(parameter, typeof(object))));
        Action<string, object?[]> note = Note;
        Expression body = Expression.Invoke(Expression.Constant(note), Expression.Constant(name), arguments);
        if (invoke.ReturnType != typeof(void))
            body = Expression.Block(body, Expression.Default(invoke.ReturnType));
        return Expression.Lambda(hookType, body, parameters).Compile();
    }

    private void Note(string name, object?[] arguments) =>
        Heard.Add($"{name}({string.Join(", ", arguments.Where(argument => argument is bool or string or int or float))})");
}
