/*
 * Builds compiled getters and setters that treat a member reached by a dotted name as a float.
 * Find is the cached way in: on a miss, Compile resolves the names through Chain, reads by
 * following them and writes through Assignment. TypeOf uses the same lookup without compiling,
 * which tells CurveEntry how many numbers a property has. A name that matches no member yields
 * null.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Jex.Runtime.Animation;

/// <summary>Compiled reading and writing of a number or flag at the end of a chain of members, such as "color.a".</summary>
internal sealed record PropertyAccess(Func<object, float> Get, Action<object, float> Set)
{
    /// <summary>
    /// DeclaredOnly goes with FindMember's own climb through the base types, since reflection on a
    /// derived type leaves out its bases' private members.
    /// </summary>
    private const BindingFlags OwnMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.IgnoreCase | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Failed lookups are kept as null too. The key is case sensitive although the lookup is not,
    /// so PoseMixer's lower-casing gives all spellings one entry.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type Owner, string Property), PropertyAccess?> Compiled = new();

    /// <summary>Null when the chain does not lead to a number or flag that can be written.</summary>
    public static PropertyAccess? Find(Type owner, string property) =>
        Compiled.GetOrAdd((owner, property), static key => Compile(key.Owner, key.Property));

    public static Type? TypeOf(Type owner, string property) => Chain(owner, property) is [.., var last] ? TypeOf(last) : null;

    private static Type TypeOf(MemberInfo member) =>
        member is FieldInfo field ? field.FieldType : ((PropertyInfo)member).PropertyType;

    /// <summary>
    /// Each name is looked up on the type of the member before it: for "color.a", first color on
    /// the owner, then a on the colour's type.
    /// </summary>
    private static MemberInfo[]? Chain(Type owner, string property)
    {
        var chain = new List<MemberInfo>();
        foreach (var name in property.Split('.'))
        {
            if (FindMember(owner, name) is not { } member)
                return null;
            chain.Add(member);
            owner = TypeOf(member);
        }

        return [.. chain];
    }

    // A settable property goes before the field of the same name behind it, so that the owner notices the change.
    private static MemberInfo? FindMember(Type? owner, string name)
    {
        if (owner is null)
            return null;
        var members = owner.GetMember(name, MemberTypes.Field | MemberTypes.Property, OwnMembers);
        // A read-only property comes after a field, yet still serves as a step towards a member of
        // the object it returns. Base types are tried last, so a redeclared member hides the
        // inherited one.
        return members.FirstOrDefault(member => member is PropertyInfo { CanRead: true, CanWrite: true })
            ?? members.FirstOrDefault(member => member is FieldInfo)
            ?? members.FirstOrDefault(member => member is PropertyInfo { CanRead: true })
            ?? FindMember(owner.BaseType, name);
    }

    private static PropertyAccess? Compile(Type owner, string property)
    {
        // Primitive types cover numbers and bool; enums and whole structs such as Color are
        // refused.
        if (Chain(owner, property) is not [.., var last] chain || !TypeOf(last).IsPrimitive)
            return null;

        var target = Expression.Parameter(typeof(object));
        var number = Expression.Parameter(typeof(float));
        Expression typed = Expression.Convert(target, owner);
        var read = chain.Aggregate(typed, Expression.MakeMemberAccess);
        return Assignment(typed, chain, FromNumber(number, read.Type)) is { } write
            ? new PropertyAccess(
                Expression.Lambda<Func<object, float>>(ToNumber(read), target).Compile(),
                Expression.Lambda<Action<object, float>>(write, target, number).Compile())
            : null;
    }

    /// <summary>
    /// Builds the write from the outside in. A class-typed step is just read and followed, so it
    /// may be read-only. For "color.a" the result is: copy = owner.color, copy.a = value,
    /// owner.color = copy.
    /// </summary>
    private static Expression? Assignment(Expression owner, ReadOnlySpan<MemberInfo> chain, Expression value)
    {
        var member = Expression.MakeMemberAccess(owner, chain[0]);
        if (chain.Length > 1 && !member.Type.IsValueType)
            return Assignment(member, chain[1..], value);
        // Reached for the last member and for struct steps, both of which must be stored. One that
        // cannot be written makes the whole chain null.
        if (chain[0] is FieldInfo { IsInitOnly: true } or PropertyInfo { CanWrite: false })
            return null;
        if (chain.Length == 1)
            return Expression.Assign(member, value);

        // A part of a struct is changed in a copy, which is then stored whole.
        var copy = Expression.Variable(member.Type);
        return Assignment(copy, chain[1..], value) is { } change
            ? Expression.Block([copy], Expression.Assign(copy, member), change, Expression.Assign(member, copy))
            : null;
    }

    private static Expression ToNumber(Expression value) => value.Type == typeof(bool)
        ? Expression.Condition(value, Expression.Constant(1f), Expression.Constant(0f))
        : Expression.Convert(value, typeof(float));

    /// <summary>
    /// A flag is true only above 0.5, so a curve running from 0 to 1 switches it just past halfway.
    /// Whole-number types drop the fraction: 2.9 becomes 2.
    /// </summary>
    private static Expression FromNumber(Expression number, Type type) => type == typeof(bool)
        ? Expression.GreaterThan(number, Expression.Constant(0.5f))
        : Expression.Convert(number, type);
}
