namespace Jex.Runtime.Rendering;

/// <summary>How drawn pixels combine with those already on the target.</summary>
public enum BlendMode
{
    Alpha,
    Additive,
    Multiply,
    Screen,
    Opaque,
}
