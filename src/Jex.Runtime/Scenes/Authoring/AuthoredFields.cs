using System.Collections.Concurrent;
using System.Reflection;

namespace Jex.Runtime.Scenes;

/// <summary>A field that files set and copies carry, under the name of the member it stands for.</summary>
internal sealed record AuthoredField(string Name, FieldInfo Field);

/// <summary>
/// Finds a type's authored state: public fields, fields marked <see cref="AuthoredAttribute"/>, and the backing fields
/// of properties with a public setter. Fields are written directly; no setter runs.
/// </summary>
internal static class AuthoredFields
{
    private static readonly ConcurrentDictionary<Type, AuthoredField[]> Known = [];
    private static readonly ConcurrentDictionary<Type, bool> DataTypes = [];
    private static readonly ConcurrentDictionary<Type, bool> ReferenceHolders = [];

    public static AuthoredField[] Of(Type type) => Known.GetOrAdd(type, Discover);

    /// <summary>Names match exactly or, failing that, without regard to case and to a leading "_" or "m_".</summary>
    public static AuthoredField? Find(Type type, string name) =>
        Array.Find(Of(type), field => field.Name == name)
        ?? Array.Find(Of(type), field => Bare(field.Name).Equals(Bare(name), StringComparison.OrdinalIgnoreCase));

    public static bool IsData(Type type) =>
        DataTypes.GetOrAdd(type, static type => type.IsDefined(typeof(AuthoredDataAttribute), inherit: true));

    /// <summary>Whether a struct has an authored field, at any depth, that is not a value itself.</summary>
    public static bool HoldReferences(Type type) => ReferenceHolders.GetOrAdd(
        type,
        static type => !type.IsEnum && Array.Exists(
            Of(type), member => !member.Field.FieldType.IsValueType || HoldReferences(member.Field.FieldType)));

    private static string Bare(string name) => name.StartsWith("m_") ? name[2..] : name.TrimStart('_');

    private static AuthoredField[] Discover(Type type) =>
    [
        .. type.SelfAndBases().Reverse()
            .SelectMany(level => level.GetFields(TypeExtensions.DeclaredMembers))
            .Where(field => !HoldsDelegates(field.FieldType))
            .Select(Describe).OfType<AuthoredField>(),
    ];

    private static AuthoredField? Describe(FieldInfo field)
    {
        var property = field.Name.EndsWith(">k__BackingField")
            ? field.DeclaringType!.GetProperty(field.Name[1..field.Name.IndexOf('>')], TypeExtensions.DeclaredMembers)
            : null;
        MemberInfo member = property is null ? field : property;
        var isOpen = property is null ? field.IsPublic && !field.IsInitOnly : property.SetMethod is { IsPublic: true };
        return field.IsDefined(typeof(AuthoredAttribute)) || (isOpen && !member.IsDefined(typeof(TransientAttribute)))
            ? new AuthoredField(member.Name, field)
            : null;
    }

    private static bool HoldsDelegates(Type type) =>
        type.IsAssignableTo(typeof(Delegate))
        || (type.IsArray && HoldsDelegates(type.GetElementType()!))
        || Array.Exists(type.GenericTypeArguments, HoldsDelegates);
}
