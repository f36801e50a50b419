namespace Jex;

/// <summary>Provides the sprites of an atlas by their names.</summary>
public class SpriteAtlasProvider(SpriteAtlas atlas) : IAssetProvider
{
    private readonly SpriteAtlas _atlas = atlas;

    public T? GetAsset<T>(string k) => _atlas.Find(k) is T asset ? asset : default;

    public string? GetName() => _atlas.Name;
}
