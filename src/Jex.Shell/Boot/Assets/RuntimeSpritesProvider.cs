/*
 * Copies the sprites into a dictionary once, at construction, and answers lookups from it.
 */
namespace Jex;

/// <summary>Provides a fixed set of sprites by their names.</summary>
public class RuntimeSpritesProvider : IAssetProvider
{
    public string? Name;

    private readonly Dictionary<string, Sprite> _spriteMap = [];

    public RuntimeSpritesProvider(IEnumerable<Sprite?> sprites)
    {
        foreach (var sprite in sprites)
        {
            // Null or destroyed sprites are skipped. Of two with the same name, the later one
            // wins.
            if (sprite.Exists())
                _spriteMap[sprite.Name] = sprite;
        }
    }

    /// <summary>
    /// An unknown name or a type other than the sprite's gives the default.
    /// </summary>
    public T? GetAsset<T>(string k) => _spriteMap.GetValueOrDefault(k) is T asset ? asset : default;

    public string? GetName() => Name;
}
