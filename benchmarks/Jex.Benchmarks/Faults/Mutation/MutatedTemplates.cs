using System.Reflection;

namespace Jex.Benchmarks;

/// <summary>
/// Loads damaged copies of the shipped and the sample's YAML files, and runs each for a few frames, by itself or in a
/// template that uses it.
/// An input is the file's path in the repository, a line feed and its text.
/// </summary>
public sealed class MutatedTemplates() : MutationBenchmark("templates", 15_000)
{
    private static readonly string[] Roots = ["src/Jex.Desktop/Shipped/Resources/", "sample/Content/"];

    private static readonly Dictionary<string, Type> Kinds = new()
    {
        [Template.Extension] = typeof(Template),
        [MotionClip.Extension] = typeof(MotionClip),
        [StateGraph.Extension] = typeof(StateGraph),
        [Timeline.Extension] = typeof(Timeline),
        [SkeletonData.Extension] = typeof(SkeletonData),
        [Material.Extension] = typeof(Material),
        [FeatureSet.Extension] = typeof(FeatureSet),
        [DicingTextures.Extension] = typeof(DicingTextures),
        [AvatarData.Extension] = typeof(AvatarData),
    };

    private Dictionary<string, StandInSource> sources = [];
    private (string Path, string Text)[] seeds = [];
    private string[] texts = [];

    protected override void Prepare()
    {
        // The sample's templates name its module's components.
        Assembly.LoadFrom(Repository.Output("Module", "Hotfix.dll"));
        sources = Roots.ToDictionary(root => root, root => new StandInSource(Repository.PathOf(root), World.Folder));
        seeds =
        [
            .. Roots.SelectMany(root => Directory.GetFiles(Repository.PathOf(root), "*", SearchOption.AllDirectories))
                .Where(path => Kinds.ContainsKey(Path.GetExtension(path))).Order(StringComparer.Ordinal)
                .Select(path => (Path.GetRelativePath(Repository.Root, path).Replace('\\', '/'), File.ReadAllText(path))),
        ];
        texts = [.. seeds.Select(seed => seed.Text)];
        foreach (var (path, text) in seeds)
            Load(path, Utf8(text)).Destroy();
    }

    protected override byte[] MakeInput(Mutator mutator)
    {
        var (path, text) = mutator.Pick(seeds);
        return Utf8(path + "\n" + mutator.Mutate(text, texts));
    }

    protected override void Feed(byte[] input)
    {
        var pathEnd = Array.IndexOf(input, (byte)'\n');
        var path = TextOf(input[..pathEnd]);
        var asset = Load(path, input[(pathEnd + 1)..]);
        Template? template = null;
        var canvas = new SceneObject("Canvas").AddComponent<UiCanvas>();
        try
        {
            template = asset as Template ?? LoadUserOf(path);
            template?.Instantiate(canvas.Transform);
            World.Step(frames: 2, seconds: 0.1f);
        }
        finally
        {
            canvas.SceneObject.Destroy();
            template?.Destroy();
            asset.Destroy();
            World.Step();
        }
    }

    /// <summary>The loader names the file whatever went wrong, but a slip of its own tells a maker nothing.</summary>
    protected override bool IsDocumented(Exception error) => error is AssetException
        && error.GetBaseException() is not (NullReferenceException or InvalidCastException or IndexOutOfRangeException);

    /// <summary>A component that is wired wrongly, or torn from its scene, says so from its callbacks.</summary>
    protected override bool IsFaultWhenLogged(Exception error) => error is OutOfMemoryException;

    private static string StandInPath(string path) => Path.ChangeExtension(path, ".damaged" + Path.GetExtension(path));

    /// <summary>The first template that names the file, made to use its damaged copy.</summary>
    private Template? LoadUserOf(string path)
    {
        var name = "/" + Path.GetFileName(path);
        var user = Array.Find(seeds, seed => Kinds[Path.GetExtension(seed.Path)] == typeof(Template) && seed.Text.Contains(name));
        return user.Path is null ? null : (Template)Load(user.Path, Utf8(user.Text.Replace(name, StandInPath(name))));
    }

    private Asset Load(string path, byte[] content)
    {
        var (root, source) = sources.First(entry => path.StartsWith(entry.Key, StringComparison.Ordinal));
        return source.Load(Kinds[Path.GetExtension(path)], source.Put(StandInPath(path[root.Length..]), content));
    }

    /// <summary>A folder with more files put in, so that a damaged copy finds the files that its original refers to.</summary>
    private sealed class StandInSource(string folder, TempFolder scratch) : AssetSource
    {
        private readonly FolderSource files = new(folder);
        private readonly Dictionary<string, string> standIns = [];

        public string Put(string path, byte[] content)
        {
            standIns[path] = scratch.Write(path, content);
            return path;
        }

        public override string? Locate(string path) => standIns.GetValueOrDefault(path) ?? files.Locate(path);
    }
}
