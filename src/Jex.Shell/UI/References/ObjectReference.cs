namespace Jex;

/// <summary>A named reference of a <see cref="ReferenceHub"/>.</summary>
[AuthoredData]
public class ObjectReference
{
    public virtual string? Key { get; set; }

    /// <summary>The name of the target's type, for people to read.</summary>
    public virtual string Type { get; set; } = "";
}

/// <summary>A named reference to a <typeparamref name="T"/>.</summary>
public abstract class ObjectReference<T> : ObjectReference
    where T : class
{
    public abstract T? Value { get; set; }

    public virtual U? GetValue<U>()
        where U : class => Value as U;
}

/// <summary>A reference with a flag for authoring tools.</summary>
public interface IEditableObjectReference
{
    bool Edit { get; set; }
}

/// <inheritdoc cref="IEditableObjectReference"/>
public abstract class EditableObjectReference<T> : ObjectReference<T>, IEditableObjectReference
    where T : class
{
    public virtual bool Edit { get; set; } = true;
}

/// <summary>A reference to a component; a tag on its path picks one other than the transform.</summary>
public class ComponentReference : EditableObjectReference<Component>
{
    [Authored]
    private Component? component;

    public override Component? Value { get => component; set => component = value; }
}

/// <summary>A reference to another hub.</summary>
public class RefHubReference : EditableObjectReference<ReferenceHub>
{
    [Authored]
    private ReferenceHub? hub;

    public RefHubReference() => Type = nameof(ReferenceHub);

    public override ReferenceHub? Value { get => hub; set => hub = value; }
}

/// <summary>A reference to any asset, object or component.</summary>
public class AssetReference : ObjectReference<Entity>
{
    [Authored]
    private Entity? asset;

    public override Entity? Value { get => asset; set => asset = value; }
}
