namespace Jex.Runtime.Rendering;

/// <summary>Names a texture in a command buffer: the texture itself, or the property id of a temporary target.</summary>
public readonly record struct TargetId(int Id, Texture? Texture)
{
    public static implicit operator TargetId(int id) => new(id, null);

    public static implicit operator TargetId(Texture texture) => new(0, texture);
}
