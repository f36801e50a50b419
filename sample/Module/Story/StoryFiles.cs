namespace Jex.Hotfix;

/// <summary>The engine's loaders and look-ups for one story; disposing releases what they loaded.</summary>
internal sealed class StoryFiles : IDisposable
{
    /// <summary>The engine asks for rule images by name as it plays, without announcing them.</summary>
    private static readonly string[] RuleImages = ["clouds", "iris", "wipe"];

    private readonly AssetLoader assets = new();
    private readonly Dictionary<string, Asset?> loaded = [];
    private readonly AssetFileManager table;
    private readonly StoryFolders folders;
    private readonly CancellationToken token;

    public StoryFiles(AssetFileManager table, StoryFolders folders, CancellationToken token)
    {
        (this.table, this.folders, this.token) = (table, folders, token);
        table.LoadObjectFunc = paths =>
            LoadBatchAsync(paths.Concat(RuleImages.Select(folders.RuleImage)), TypeOf, () => table.LoadObjSucceed = true).Forget();
        table.LoadSpineFunc = paths =>
            LoadBatchAsync(paths, SkeletonType, () => table.LoadSpineSucceed = true).Forget();
        table.GetObject = table.GetSpine = Find;
        table.GetRuleImage = name => Find(folders.RuleImage(name)) as Texture;
    }

    /// <summary>
    /// Loads files that were registered after the engine's batch, for sheets that the story goes on into, and has the table
    /// take them, as its batch would have. Files that a batch has taken already, or found missing, are left as they are.
    /// </summary>
    public async Task LoadAsync(IEnumerable<AssetFile> files, CancellationToken token)
    {
        var due = files.OfType<AssetFileBase>().Where(file => !file.IsLoadEnd && !file.IsLoadError).ToList();
        var skeletons = due.Where(file => file.FileType == AssetFileType.Spine).Select(file => file.FileName);
        var objects = due.Where(file => file.FileType != AssetFileType.Spine)
            .Select(file => (file as AssetFileVorla)?.LoadPath ?? file.FileName);
        await Frames.WhenAll(FetchAsync(objects, TypeOf, token), FetchAsync(skeletons, SkeletonType, token));
        table.LoadChangeAssets([.. due]);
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

    private static Type SkeletonType(string path) => typeof(SkeletonData);

    private Asset? Find(string path) => loaded.GetValueOrDefault(path);

    private async Task LoadBatchAsync(IEnumerable<string> paths, Func<string, Type?> typeOf, Action done)
    {
        try
        {
            await FetchAsync(paths, typeOf, token);
        }
        finally
        {
            done();
        }
    }

    // A file that fails is left out: the engine then reports it and the story goes on.
    private Task FetchAsync(IEnumerable<string> paths, Func<string, Type?> typeOf, CancellationToken token) =>
        Frames.WhenAll(paths.Where(path => !loaded.ContainsKey(path)).Distinct().Select(async path =>
        {
            if (typeOf(path) is { } type)
                loaded[path] = await assets.LoadAssetAsync(folders.Locate(path), type, token);
        }));
}
