namespace Jex.Shell.Tests;

public sealed class LayeringTests
{
    // The shell's folders in floors from the top: code names its own floor and those below it. A folder stands on the floor
    // of the longest folder listed that holds it, so a new top folder stands nowhere until it is given a floor. The root
    // holds ShellState alone, which puts back every folder's static state.
    private static readonly string[][] Floors =
    [
        [""],
        ["Boot"],
        ["Scene"],
        // The story engine. The setting tables make the stage's records and the engine's managers as a book loads, the player
        // drives the stage and the presentation reads the player's pages, settings and tokens; the story's sound groups voice
        // the text commands that play them, and its movies take the engine's tokens and folders.
        ["Scenario/Player", "Scenario/Presentation", "Scenario/Data", "Audio/Scenario", "Audio/Movies"],
        ["Audio/Popups"],
        ["Effects"],
        ["UI"],
        ["Audio"],
        ["Core"],
    ];

    // The libraries that only the runtime may reference.
    private static readonly string[] Libraries = ["SDL", "Silk.NET", "SkiaSharp", "NVorbis"];

    // References up the floors that are meant, each by the folders at either end.
    private static readonly (string From, string To, string Why)[] Upwards =
    [
        ("Effects/Distortions", "Scenario/Presentation/Cameras", "the mosaic counts its blocks on the story camera's size"),
        ("Audio/Movies", "Boot/Assets", "a story movie is a package's file, which the asset loader finds"),
    ];

    [Fact]
    public void Every_folder_of_the_shell_names_only_its_own_floor_and_those_below()
    {
        var shell = SourceReferences.Read(Repository.PathOf("src/Jex.Shell"), typeof(CancellationTokenMgr).Assembly.Location);
        var references = shell.References;
        Assert.Contains(references, reference => Floor(reference.From) == 1 && Floor(reference.To) == Floors.Length - 1);

        string[] unplaced = [.. shell.Folders.Where(folder => Floor(folder) is null)];
        Assert.Empty(unplaced);

        string[] upwards =
        [
            .. references
                .Where(reference => Floor(reference.To) < Floor(reference.From) && !Meant(reference.From, reference.To))
                .Select(reference => reference.ToString()),
        ];
        Assert.True(upwards.Length == 0, "Names above their folder's floor:\n" + string.Join("\n", upwards));
    }

    [Fact]
    public void The_shell_references_no_window_graphics_or_codec_library_and_nothing_in_src_the_sample()
    {
        string[] named = [.. typeof(CancellationTokenMgr).Assembly.GetReferencedAssemblies().Select(assembly => assembly.Name!)];
        Assert.Contains("Jex.Runtime", named);
        Assert.DoesNotContain(named, name => Libraries.Any(library => name.StartsWith(library, StringComparison.Ordinal)));

        string[] projects = [.. Directory.EnumerateFiles(Repository.PathOf("src"), "*.csproj", SearchOption.AllDirectories)];
        Assert.NotEmpty(projects);
        Assert.DoesNotContain(projects, project => File.ReadAllText(project).Contains("sample/", StringComparison.Ordinal));
    }

    private static int? Floor(string folder)
    {
        var placed = Floors.SelectMany((folders, floor) => folders.Select(prefix => (Prefix: prefix, Floor: floor)))
            .Where(place => Within(folder, place.Prefix))
            .OrderByDescending(place => place.Prefix.Length);
        return placed.Select(place => (int?)place.Floor).FirstOrDefault();
    }

    private static bool Meant(string from, string to) =>
        Upwards.Any(upward => Within(from, upward.From) && Within(to, upward.To));

    private static bool Within(string folder, string prefix) =>
        folder == prefix || (prefix != "" && folder.StartsWith(prefix + "/", StringComparison.Ordinal));
}
