namespace Jex.Content;

/// <summary>A file that rows ask for: its kind, and the path that they give (for a rule image or a movie, its name).</summary>
internal sealed record AskedFile(string Kind, string Asked)
{
    public const string Picture = "picture";
    public const string OtherFile = "file";
    public const string RuleImage = "rule image";
    public const string Movie = "movie";
    public const string CueSheet = "cue sheet";

    /// <summary>Whether a folders file decides where the file lies; movies and cue sheets lie in folders of their own.</summary>
    public bool IsMovable => Kind is Picture or OtherFile or RuleImage;

    /// <summary>Whether it is a speaker's face icon, which a folders file may keep in a folder of faces.</summary>
    public bool IsFace => Kind == Picture && Asked.EndsWith(StoryFolders.IconSuffix, StringComparison.Ordinal);

    /// <summary>The name of a face icon in a folder of faces.</summary>
    public string FaceName => FileName[..^StoryFolders.IconSuffix.Length] + ".png";

    /// <summary>The names that the game's file may have.</summary>
    public string[] Names => Kind == RuleImage ? [Asked + ".png"] : IsFace ? [FileName, FaceName] : [FileName];

    private string FileName => Path.GetFileName(Kind == Movie ? StoryFolders.Movie(Asked) : Asked);

    public string LocateIn(StoryFolders folders) => Kind switch
    {
        RuleImage => folders.RuleImage(Asked),
        Movie => StoryFolders.Movie(Asked),
        CueSheet => Asked,
        _ => folders.Locate(Asked),
    };
}

/// <summary>The files of a game folder, by location and by name.</summary>
internal sealed class GameFiles
{
    private readonly HashSet<string> locations;
    private readonly ILookup<string, string> byName;

    public GameFiles(IEnumerable<string> locations)
    {
        this.locations = locations.ToHashSet(StringComparer.Ordinal);
        byName = this.locations.ToLookup(NameOf, StringComparer.Ordinal);
    }

    public bool Has(string location) => locations.Contains(location);

    public IEnumerable<string> Named(string name) => byName[name];

    /// <summary>The files anywhere in the game that have one of the names that an asked-for file may have.</summary>
    public string[] CandidatesOf(AskedFile file) =>
        [.. file.Names.SelectMany(Named).Distinct().Order(StringComparer.Ordinal)];

    public static string NameOf(string location) => location[(location.LastIndexOf('/') + 1)..];

    /// <summary>The folder of a location, with its trailing '/'; empty at the top.</summary>
    public static string FolderOf(string location) => location[..(location.LastIndexOf('/') + 1)];
}
