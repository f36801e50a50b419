using Google.Protobuf;
using Jex.Content;
using Jex.Hotfix;

namespace Jex.Benchmarks;

/// <summary>The sample game's chapter as sheets and as one book, and its story scene to play books in.</summary>
internal sealed class SampleChapter
{
    private const string Folder = "Story/Starvale";
    private const string Cast = "Pictures/Characters/";

    private readonly FolderSource content = new(Repository.SampleContent);
    private readonly Texture picture = new(16, 16);
    private readonly TestWorld world;
    private readonly FolderSource diced;

    public SampleChapter(TestWorld world)
    {
        this.world = world;
        var draft = NewDraft();
        new BookStep().Apply(draft);
        foreach (var name in (string[])[BookStep.SettingBookName, BookStep.StoryBookName])
        {
            using var file = draft.Open($"{Folder}/{name}");
            Book.MergeFrom(file);
        }

        foreach (var (location, content) in DicedCast.Value)
            world.Folder.Write("Diced/" + location, content);
        diced = new FolderSource(world.Folder.PathOf("Diced"));
    }

    /// <summary>The texts of the sheets, by file name.</summary>
    public static IReadOnlyList<(string Name, string Text)> Sheets { get; } =
    [
        .. Directory.GetFiles(Path.Combine(Repository.SampleContent, Folder), "*.tsv").Order(StringComparer.Ordinal)
            .Select(path => (Path.GetFileName(path), File.ReadAllText(path))),
    ];

    /// <summary>The setting sheets and the imported scenario sheets together, as a setting book may hold them.</summary>
    public AvgStoryData Book { get; } = new();

    public AvgStoryData SettingBook() => new() { AvgStringGrid = { Book.AvgStringGrid.Clone() } };

    /// <summary>
    /// The game's files as publishing sees them when it makes the chapter's books: the cast diced, and no other story's sheets,
    /// so that the check of the files that the sheets name finds them.
    /// </summary>
    public static PackageDraft NewDraft()
    {
        var draft = new PackageDraft(Repository.SampleContent);
        foreach (var location in draft.Locations.Where(location => location.EndsWith(".tsv") && !location.StartsWith(Folder + "/")))
            draft.Remove(location);
        foreach (var (location, content) in DicedCast.Value)
            draft.Put(Cast + location, content);
        return draft;
    }

    // Dicing takes a while, and its outcome is the same for every draft.
    private static readonly Lazy<(string Location, byte[] Content)[]> DicedCast = new(() =>
    {
        var cast = new PackageDraft(Path.Combine(Repository.SampleContent, Cast));
        new DicingStep().Apply(cast);
        return [.. cast.Locations.Select(location => (location, ReadAll(cast.Open(location))))];

        static byte[] ReadAll(Stream stream)
        {
            using (stream)
            {
                using var copy = new MemoryStream();
                stream.CopyTo(copy);
                return copy.ToArray();
            }
        }
    });

    /// <summary>The filled cells of a scenario column, from the rows of the given commands or of all.</summary>
    public IEnumerable<string> Cells(AdvColumnName column, params string[] commands) =>
        from sheet in new VorlaAvgStoryData(Book).ImportGridList
        from row in Linked(sheet).DataRows
        where !row.IsEmptyCell(column)
        where commands.Length == 0 || commands.Contains(row.ParseCellOptional(AdvColumnName.Command, ""))
        select row.ParseCell<string>(column);

    /// <summary>A new story scene with the sample's cast, and one small picture for all other files.</summary>
    public AdvEngineStarter Open()
    {
        ScreenRenderFeatureMgr.Instance = new EffectRegistry { OverlayTexture = picture };
        var starter = content.Load<Template>("Story/StoryScene.prefab").Instantiate().GetComponentInChildren<AdvEngineStarter>()!;
        var engine = starter.Engine;
        engine.AssetFileManager.GetObject = engine.AssetFileManager.GetSpine = Find;
        engine.AssetFileManager.GetRuleImage = _ => picture;
        engine.NoticeAction = (_, _) => engine.NoticeEnd = true;
        return starter;
    }

    public void Boot(AdvEngineStarter starter, byte[] book)
    {
        starter.Engine.DataManager.AdvSettingData = VorlaAvgStoryData.Parse("book", book);
        world.Run(starter.AdvEngineStart(CancellationToken.None));
    }

    /// <summary>Plays a sheet in long frames, tapping and choosing in every one, until it or the frames end.</summary>
    public void Play(AdvEngineStarter starter, string sheet, int frames)
    {
        var engine = starter.Engine;
        starter.StartEngine(sheet);
        do
        {
            world.Step(seconds: 0.3f);
            if (engine.SelectionManager is { IsWaitInput: true, TotalCount: > 0 } choices)
                choices.SelectWithTotalIndex(Dice.Range(0, choices.TotalCount));
            if (engine.Page.IsShowingText)
                engine.Page.InputSendMessage();
            engine.UiManager!.IsInputTrig = true;
        }
        while (--frames > 0 && !engine.IsEndScenario);
    }

    public void Close(AdvEngineStarter starter)
    {
        AdvEngineTokenMgr.Reset();
        starter.Transform.Root.SceneObject.Destroy();
        world.Step();
    }

    private Asset? Find(string path)
    {
        var name = Path.GetFileName(path);
        return Path.GetExtension(path) switch
        {
            ".prefab" => content.Find<Template>(Cast + name) ?? content.Find<Template>("Story/Particles/" + name),
            ".skeleton" => content.Find<SkeletonData>(Cast + name),
            ".avatar" => content.Find<AvatarData>(Cast + name),
            ".dicing" => diced.Find<DicingTextures>(name),
            _ => picture,
        };
    }

    private static StringGrid Linked(StringGrid grid)
    {
        grid.InitLink();
        return grid;
    }
}
