namespace Jex.Hotfix;

/// <summary>The engine's loaders and look-ups for one story; disposing releases what they loaded.</summary>
internal sealed class StoryFiles : IDisposable
{
    /// <summary>The engine asks for rule images by name as it plays, without announcing them.</summary>
    private static readonly string[] RuleImages = ["clouds", "iris", "wipe"];

    private readonly AssetLoader assets = new();
    private readonly Dictionary<string, Asset?> loaded = [];
    private readonly StoryFolders folders;
    private readonly CancellationToken token;

    public StoryFiles(AssetFileManager table, StoryFolders folders, CancellationToken token)
    {
        (this.folders, this.token) = (folders, token);
        table.LoadObjectFunc = paths =>
            LoadAsync(paths.Concat(RuleImages.Select(folders.RuleImage)), TypeOf, () => table.LoadObjSucceed = true).Forget();
        table.LoadSpineFunc = paths => LoadAsync(paths, _ => typeof(SkeletonData), () => table.LoadSpineSucceed = true).Forget();
        table.GetObject = table.GetSpine = Find;
        table.GetRuleImage = name => Find(folders.RuleImage(name)) as Texture;
    }

    public void Dispose() => assets.Destroy();

    /// <summary>None for a movie, which is played from its file.</summary>
    private static Type? TypeOf(string path) => Path.GetExtension(path) switch
    {
        ".png" or ".jpg" => typeof(Texture),
        ".prefab" => typeof(Template),
        ".dicing" => typeof(DicingTextures),
        ".avatar" => typeof(AvatarData),
        ".mp4" or ".webm" => typeof(MovieClip),
        ".usm" => null,
        _ => typeof(RawAsset),
    };

    private Asset? Find(string path) => loaded.GetValueOrDefault(path);

    // A file that fails is left out: the engine then reports it and the story goes on.
    private async Task LoadAsync(IEnumerable<string> paths, Func<string, Type?> typeOf, Action done)
    {
        try
        {
            await Frames.WhenAll(paths.Select(async path =>
            {
                if (typeOf(path) is { } type)
                    loaded[path] = await assets.LoadAssetAsync(folders.Locate(path), type, token);
            }));
        }
        finally
        {
            done();
        }
    }
}
