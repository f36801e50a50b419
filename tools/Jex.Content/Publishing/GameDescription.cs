using System.Text.Json;
using System.Text.Json.Serialization;
using Microsoft.Extensions.FileSystemGlobbing;

namespace Jex.Content;

/// <summary>
/// The optional game.json at the top of a game folder: its name, its versions, and which files are tagged or built in.
/// </summary>
public sealed class GameDescription
{
    public const string FileName = "game.json";

    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
    };

    /// <summary>The game's name as players see it, in the title of the app's window; the app's own settings name none.</summary>
    public string? ProductName { get; set; }

    /// <summary>A short name of the game, offered to its module.</summary>
    public string? ProductPrefix { get; set; }

    /// <summary>A device drops its obsolete cached files once for each value of this.</summary>
    public string GameVersion { get; set; } = "1.0.0";

    public int ContentVersion { get; set; } = 1;
    public int CodeVersion { get; set; } = 1;

    /// <summary>The current version of the installed app, and where older ones are sent for it.</summary>
    public int AppVersion { get; set; } = 1;

    public string AppUpgradeUrl { get; set; } = "";

    /// <summary>The game's own server, for its module.</summary>
    public string ServerUrl { get; set; } = "";

    /// <summary>The folders that the package is published in. Every app but the iOS one reads the Android folder.</summary>
    public string[] Platforms { get; set; } = ["Android"];

    /// <summary>Patterns of locations by tag. A tagged file is downloaded only by players who chose one of its tags.</summary>
    public Dictionary<string, string[]> Tags { get; set; } = [];

    /// <summary>Patterns of the locations that also ship inside the app.</summary>
    public string[] BuiltIn { get; set; } = [];

    public static GameDescription Read(string gameFolder)
    {
        string path = Path.Combine(gameFolder, FileName);
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize<GameDescription>(File.ReadAllText(path), Json) ?? new() : new();
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{path}: {error.Message}");
        }
    }

    public string[] TagsOf(string location) => [.. Tags.Where(tag => Matches(tag.Value, location)).Select(tag => tag.Key)];

    public bool IsBuiltIn(string location) => Matches(BuiltIn, location);

    private static bool Matches(string[] patterns, string location)
    {
        var matcher = new Matcher(StringComparison.Ordinal);
        matcher.AddIncludePatterns(patterns);
        return matcher.Match(location).HasMatches;
    }
}
