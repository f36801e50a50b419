using System.Text.Encodings.Web;
using System.Text.Json;

namespace Jex;

/// <summary>
/// Where a game keeps the files that its story rows name. The engine asks for a file by a path in its own folders
/// ("StoryAssets/Texture/BG/lake.jpg"); a chapter's <see cref="FileName"/> may move those folders elsewhere in the game.
/// The module's loaders and the publisher's check both go by it, so a story that publishes finds its files.
/// </summary>
public sealed class StoryFolders
{
    /// <summary>The optional file beside a chapter's sheets.</summary>
    public const string FileName = "Folders.json";

    /// <summary>Where movies lie; a row names a movie by its path below this folder.</summary>
    public const string MovieFolder = "Assets/CriWareResources/Movies/";

    /// <summary>Where cue sheets lie: music and ambience in folders of their group, every effect in one sheet.</summary>
    public const string SoundFolder = "Assets/CriWareResources/Sounds/";

    /// <summary>The engine's name for a face icon ends so.</summary>
    public const string IconSuffix = "_avg.png";

    /// <summary>The story's sound player takes every effect from the sheet of this name.</summary>
    public const string EffectSheet = "Sfx";

    private const string DefaultRules = "StoryAssets/Rule/";

    private static readonly JsonSerializerOptions Reading = new() { PropertyNameCaseInsensitive = true };

    // Folder names are written as the maker typed them, in any script, rather than escaped.
    private static readonly JsonSerializerOptions Writing = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly (string Engine, string Game)[] folders;
    private readonly string? faces;
    private readonly string rules;

    private StoryFolders((string, string)[] folders, string? faces, string rules) =>
        (this.folders, this.faces, this.rules) = (folders, faces, rules);

    /// <summary>Every file where the engine asks for it.</summary>
    public static StoryFolders Default { get; } = new([], null, DefaultRules);

    /// <summary>
    /// Reads <c>{ "folders": { "StoryAssets/Texture/BG/": "Pictures/Backgrounds/" }, "faces": "Pictures/Faces/",
    /// "rules": "Pictures/Rules/" }</c>; each part may be left out.
    /// </summary>
    /// <exception cref="InvalidDataException">The text is not of that form.</exception>
    public static StoryFolders Parse(string json)
    {
        try
        {
            var form = JsonSerializer.Deserialize<Form>(json, Reading);
            return Create(form?.Folders ?? [], form?.Faces, form?.Rules);
        }
        catch (JsonException error)
        {
            const string Form = "{ \"folders\": { \"from/\": \"to/\" } }";
            throw new InvalidDataException($"{FileName} is not of the form {Form}: {error.Message}");
        }
    }

    /// <summary>One of these parts, as <see cref="Parse"/> reads them; no rules folder keeps the default one.</summary>
    public static StoryFolders Create(IEnumerable<KeyValuePair<string, string>> folders, string? faces, string? rules) =>
        new(
            [.. folders.Select(pair => (pair.Key, pair.Value)).OrderByDescending(pair => pair.Key.Length)],
            faces,
            rules ?? DefaultRules);

    /// <summary>Each folder of the engine that the game moves, with the game's folder, longest first.</summary>
    public IReadOnlyList<(string Engine, string Game)> Folders => folders;

    /// <summary>The folder of face icons, each named as the icon without its suffix; none leaves them to the folders.</summary>
    public string? Faces => faces;

    public string Rules => rules;

    /// <summary>The text of a <see cref="FileName"/> that reads as this, on one line.</summary>
    public string ToJson()
    {
        var parts = new List<string>();
        if (folders.Length > 0)
        {
            var pairs = folders.OrderBy(pair => pair.Engine, StringComparer.Ordinal)
                .Select(pair => $"{Quote(pair.Engine)}: {Quote(pair.Game)}");
            parts.Add($"\"folders\": {{ {string.Join(", ", pairs)} }}");
        }
        if (faces is not null)
            parts.Add($"\"faces\": {Quote(faces)}");
        if (rules != DefaultRules)
            parts.Add($"\"rules\": {Quote(rules)}");
        return $"{{ {string.Join(", ", parts)} }}";

        static string Quote(string text) => JsonSerializer.Serialize(text, Writing);
    }

    /// <summary>The game's location of a path that the engine asks for.</summary>
    public string Locate(string path)
    {
        if (faces is not null && path.EndsWith(IconSuffix, StringComparison.Ordinal))
            return $"{faces}{Path.GetFileName(path)[..^IconSuffix.Length]}.png";
        foreach (var (engine, game) in folders)
        {
            if (path.StartsWith(engine, StringComparison.Ordinal))
                return game + path[engine.Length..];
        }
        return path;
    }

    /// <summary>The location of a rule image that a fade names.</summary>
    public string RuleImage(string name) => $"{rules}{name}.png";

    /// <summary>The location of a movie that a row names.</summary>
    public static string Movie(string path) => MovieFolder + Utility.GetRegularPath(path);

    /// <summary>The location of the cue sheet that plays a sound of the sound table.</summary>
    public static string CueSheet(SoundType type, string fileName) =>
        SoundFolder + (type == SoundType.Se ? EffectSheet : $"{type}/{fileName}") + ".acb";

    /// <summary>The cue sheet that a music, ambience or effect row plays from; none for another row or an unknown sound.</summary>
    public static string? CueSheetOf(AdvCommand command, AdvSoundSetting sounds) =>
        command is AdvCommandBgm or AdvCommandAmbience or AdvCommandSe
        && sounds.FindData(command.ParseCellOptional(AdvColumnName.Arg1, "")) is { } sound
            ? CueSheet(sound.Type, sound.FileName)
            : null;

    private sealed record Form(Dictionary<string, string>? Folders, string? Faces, string? Rules);
}
