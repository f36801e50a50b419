namespace Jex.Hotfix;

/// <summary>Short ways to write the records that fill a view's slots.</summary>
internal static class Slots
{
    public static ComponentRefInjectInfo Value<T>(string key, T value) =>
        new() { Key = key, PrimitiveValue = new PrimitiveValue<T>(value) };

    public static ComponentRefInjectInfo Picture(string key, string picture) =>
        new() { Key = key, AssetKey = "Pictures/" + picture };
}
