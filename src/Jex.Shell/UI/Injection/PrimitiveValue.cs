namespace Jex;

/// <summary>A boxed value for a primitive injector.</summary>
public abstract class PrimitiveValue;

/// <inheritdoc/>
public class PrimitiveValue<T>(T value) : PrimitiveValue
{
    public T Value = value;

    public PrimitiveValue() : this(default!)
    {
    }
}

/// <summary>A primitive value under a key.</summary>
public class PrimitiveInjectInfo
{
    public string Key = "";
    public PrimitiveValue? Value;
}
