namespace Jex;

/// <summary>What one slot of a <see cref="ComponentRefList"/> is filled with: a primitive value or else an asset.</summary>
[AuthoredData]
public class ComponentRefInjectInfo
{
    public string Key = "";

    /// <summary>The asset's key within the slot's provider; ignored when there is a primitive value.</summary>
    public string? AssetKey;

    public PrimitiveValue? PrimitiveValue;
}
