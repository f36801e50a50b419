namespace Vorla;

/// <summary>The parts from which a character's picture is layered; an ".avatar" file.</summary>
public class AvatarData : Asset, ILoadable<AvatarData>
{
    /// <summary>From back to front.</summary>
    public List<Category> Categories { get; init; } = [];

    /// <summary>The tag of the categories of which any number of parts may show.</summary>
    public string OptionTag { get; init; } = "";

    public Vector2 Size { get; init; }

    public static string Extension => ".avatar";

    public static AvatarData Load(SourceFile file) => file.ReadYaml<AvatarFile>().ToData();

    /// <summary>The part that a name belongs to: what it has before its first '_'.</summary>
    public static string ToPatternName(string? name) => name?.Split('_')[0] ?? "";

    public static string ToPatternName(Sprite? sprite) => ToPatternName(sprite?.Name);

    public List<string> GetAllOptionPatterns() =>
        [.. Categories.Where(category => category.Tag == OptionTag).SelectMany(category => category.GetAllPatternNames())];

    /// <summary>The pattern's sprites from back to front, with an empty place for each category that has none for it.</summary>
    public List<Sprite?> MakeSortedSprites(AvatarPattern pattern) =>
    [
        .. Categories.SelectMany(category => category.Tag == OptionTag
            ? OptionsOf(category, pattern)
            : (IEnumerable<Sprite?>)[category.GetSprite(pattern.GetPatternName(category.Tag))]),
    ];

    /// <summary>Logs every entry of the pattern that no category can show.</summary>
    public void CheckPatternError(AvatarPattern pattern)
    {
        foreach (var entry in pattern.DataList.Where(entry => entry.patternName.Length > 0))
        {
            var canShow = Categories.Exists(category => category.Tag == OptionTag
                ? OptionsOf(category, pattern).Any(sprite => ToPatternName(sprite) == entry.patternName)
                : category.Tag == entry.tag && category.GetSprite(entry.patternName) is not null);
            if (!canShow)
                EngineLog.Error($"Tag:{entry.tag} Pattern:{entry.patternName} is not found in AvatorData {Name}");
        }
    }

    private static IEnumerable<Sprite> OptionsOf(Category category, AvatarPattern pattern) =>
        pattern.OptionPatternNameList.SelectMany(option => category.Sprites.Where(sprite => ToPatternName(sprite) == option));

    /// <summary>One layer of the picture, and the sprites that it can show.</summary>
    public class Category
    {
        public string Name { get; init; } = "";

        /// <summary>Kept for the game logic; the order of the categories is what decides the drawing.</summary>
        public int SortOrder { get; init; }

        public string Tag { get; init; } = "";

        /// <summary>The pivot of each is the middle of the whole picture.</summary>
        public List<Sprite> Sprites { get; init; } = [];

        public Sprite? GetSprite(string pattern) =>
            Sprites.Find(sprite => ToPatternName(sprite) == pattern)
            ?? Sprites.Find(sprite => sprite.Name == pattern)
            ?? Sprites.Find(sprite => sprite.Name == ToPatternName(pattern));

        public HashSet<string> GetAllPatternNames() => [.. Sprites.Select(ToPatternName)];
    }
}
