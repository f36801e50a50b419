namespace Jex;

/// <summary>A named, typed value of a <see cref="VariableList"/>.</summary>
[AuthoredData]
public abstract class Variable
{
    public string? Key;

    public virtual Type? Type => null;
}

/// <summary>A variable that answers requests for exactly <typeparamref name="T"/>.</summary>
public abstract class Variable<T> : Variable
{
    [Authored]
    private T? value;

    public T? Value { get => value; set => this.value = value; }

    public override Type Type => typeof(T);

    public override string ToString() => value?.ToString() ?? "<Null>";
}

/// <summary>A variable that holds several objects, components or assets.</summary>
public abstract class VariableArray<T> : Variable<T[]>
    where T : Entity
{
    public override string ToString() =>
        Value is { Length: > 0 } items ? $"[{items.Length}]{string.Join(",", items.Select(item => item?.Name))}" : "<Null>";
}
