namespace Jex;

/// <summary>A slot that applies a <typeparamref name="T2"/> to a <typeparamref name="T1"/> and ignores other values.</summary>
public abstract class PrimitiveInjector<T1, T2> : ComponentRef
    where T1 : Component
{
    public T1 Component = null!;

    public override Type Type => typeof(T1);

    public override Component? GetComponentRef() => Component;

    public override void InjectPrimitive(PrimitiveValue? pv)
    {
        if (pv is PrimitiveValue<T2> primitive)
            Inject(primitive.Value);
    }

    /// <summary>Applies a value of the slot's own type.</summary>
    protected virtual void Inject(T2 value)
    {
    }
}
