using System.Diagnostics.CodeAnalysis;

namespace Jex.Runtime.Scenes;

/// <summary>Anything with an identity and an explicit end: scene objects, components and assets.</summary>
public abstract class Entity
{
    private static int lastId;

    public int Id { get; } = Interlocked.Increment(ref lastId);

    [Transient] public virtual string Name { get; set; } = "";

    /// <summary>False once destruction has taken effect. Plain fields stay readable afterwards.</summary>
    public bool IsAlive { get; private protected set; } = true;

    /// <summary>Ends the entity; harmless twice. Objects and components last until the end of the frame.</summary>
    public abstract void Destroy();

    public sealed override int GetHashCode() => Id;

    public sealed override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override string ToString() => $"{Name} ({GetType().Name})";
}

/// <summary>Tests for references that may be missing or destroyed.</summary>
public static class EntityExtensions
{
    public static bool Exists([NotNullWhen(true)] this Entity? entity) => entity is { IsAlive: true };

    /// <summary>The entity, or null when it is destroyed; for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? entity) where T : Entity => entity.Exists() ? entity : null;
}
