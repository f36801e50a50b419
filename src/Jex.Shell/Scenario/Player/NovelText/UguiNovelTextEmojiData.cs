using System.Globalization;

namespace Vorla;

/// <summary>The sprites that a novel text draws in place of characters, found by name or by the code that names them.</summary>
public class UguiNovelTextEmojiData : Asset, ILoadable<UguiNovelTextEmojiData>
{
    private const int FallbackSize = 8;

    [Authored] private int size;
    [Authored] private List<Sprite> spriteTbl = [];
    private Dictionary<char, Sprite>? byCharacter;
    private Dictionary<string, Sprite>? byName;

    /// <summary>The font size at which the sprites show at their own size.</summary>
    public int Size
    {
        get
        {
            if (size != 0)
                return size;
            EngineLog.Error("EmojiData size is zero");
            return FallbackSize;
        }
    }

    public static UguiNovelTextEmojiData Load(SourceFile file) => file.ReadYaml<UguiNovelTextEmojiData>();

    public Sprite? GetSprite(char character) => (byCharacter ??= FileByCharacter()).GetValueOrDefault(character);

    public Sprite? GetSprite(string key) =>
        (byName ??= spriteTbl.DistinctBy(sprite => sprite.Name).ToDictionary(sprite => sprite.Name)).GetValueOrDefault(key);

    private Dictionary<char, Sprite> FileByCharacter()
    {
        var map = new Dictionary<char, Sprite>();
        foreach (var sprite in spriteTbl)
        {
            if (ushort.TryParse(sprite.Name, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var code))
                map.TryAdd((char)code, sprite);
        }

        return map;
    }
}
