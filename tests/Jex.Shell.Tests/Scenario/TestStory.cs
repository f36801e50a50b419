namespace Jex.Shell.Tests;

/// <summary>Plays the game logic's part for sheets written as <see cref="TestSheets"/> describes.</summary>
public sealed class TestStory : IDisposable
{
    private const int MaxFrames = 20_000;

    /// <param name="template">The engine's objects, from tests/Fixtures unless another source is given.</param>
    public TestStory(string sheets, string template = "Story/Engine.prefab", AssetSource? source = null)
    {
        Root = (source ?? World.Fixtures).Load<Template>(template).Instantiate();
        Starter = Root.GetComponentInChildren<AdvEngineStarter>(includeInactive: true)!;
        if (Engine.GetComponentInChildren<AdvUiManager>(includeInactive: true) == null)
            Engine.SceneObject.AddComponent<BareUi>();
        Engine.StoryEnd += () => Endings++;
        SaveForms.NoteFresh(Engine);

        var (settings, story) = TestSheets.ToBooks(sheets);
        Engine.DataManager.AdvSettingData = VorlaAvgStoryData.Parse("settings", settings);
        Engine.DataManager.UseAdvStoryDatas.Add(VorlaAvgStoryData.Parse("story", story));

        var files = Engine.AssetFileManager;
        files.LoadSpineFunc = _ => files.LoadSpineSucceed = true;
        files.GetObject = files.GetSpine = Find;
        files.GetRuleImage = name => Find(name) as Texture;
    }

    public TestWorld World { get; } = new();

    public SceneObject Root { get; }

    public AdvEngineStarter Starter { get; }

    public AdvEngine Engine => Starter.Engine;

    /// <summary>What the engine is given for a file, by its whole path or its bare name; fill it before the boot.</summary>
    public Dictionary<string, Entity> Assets { get; } = [];

    /// <summary>
    /// Whether a stop saves and loads the story back in place; off only where a test follows something that the save forms
    /// leave out by design (<see cref="SaveForms.NotRestored"/>).
    /// </summary>
    public bool ReloadsAtStops { get; set; } = true;

    /// <summary>How often the story-end hook has been called.</summary>
    public int Endings { get; private set; }

    /// <summary>The characters of the page that are revealed.</summary>
    public string ShownText => Engine.Page.TextData.NoneMetaString[..Engine.Page.CurrentTextLength];

    private bool IsAtStop =>
        Engine.Page.IsWaitBrPage || Engine.Page.IsWaitInputInPage || Engine.SelectionManager.IsWaitInput;

    /// <summary>A story that has booted and run the sheet "Start" up to its first wait.</summary>
    public static TestStory Play(string sheets)
    {
        var story = new TestStory(sheets);
        story.Start();
        return story;
    }

    public void Boot() => World.Run(Starter.AdvEngineStart(CancellationToken.None));

    /// <summary>Starts a sheet, after a boot if the engine has none to its name.</summary>
    public void Start(string sheet = "Start")
    {
        if (Engine.DataManager.ScenarioDataTbl.Count == 0)
            Boot();
        Starter.StartEngine(sheet);
    }

    /// <summary>Taps the story, and steps the frame that takes the tap.</summary>
    public void Tap()
    {
        if (Engine.Page.IsShowingText)
            Engine.Page.InputSendMessage();
        Engine.UiManager!.IsInputTrig = true;
        World.Step();
    }

    /// <summary>
    /// Steps until the story waits for the reader, or is over. At a stop the story is saved and loaded back in place
    /// (<see cref="SaveForms"/>), so that it goes on from what it restored.
    /// </summary>
    public void RunToStop()
    {
        RunUntil(() => IsAtStop || Engine.IsEndScenario);
        // The thread sleeps through the frame after a text's end.
        World.Step(2);
        if (!Engine.IsEndScenario)
            Reload();
    }

    /// <summary>
    /// Saves the story and loads it back in place, as every stop does; for a hold that waits for the test. The screen then
    /// takes what was read in a frame in which no time passes, as the windows take their page.
    /// </summary>
    public void Reload()
    {
        if (!ReloadsAtStops)
            return;
        SaveForms.AssertReloads(Engine);
        World.Step(seconds: 0);
    }

    /// <summary>Steps, without tapping, until the story has ended and is unloaded.</summary>
    public void RunToEnd()
    {
        RunUntil(() => Engine.IsEndScenario);
        World.Step(2);
    }

    /// <summary>Taps through to the end, and gives the text that showed at each tap.</summary>
    public List<string> ReadToEnd()
    {
        List<string> texts = [];
        for (RunToStop(); !Engine.IsEndScenario; RunToStop())
        {
            Assert.True(texts.Count < 1000, "The story does not end.");
            texts.Add(ShownText);
            Tap();
        }
        return texts;
    }

    public void Dispose() => World.Dispose();

    private void RunUntil(Func<bool> condition)
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame == MaxFrames)
                Assert.Fail($"The story is stuck at \"{ShownText}\".\n{string.Join('\n', World.Errors)}");
            World.Step();

            // Movies are decoded in real time.
            if (Engine.GraphicManager.VideoManager.PreLoadMovie)
                Thread.Sleep(1);
        }
    }

    private Entity? Find(string path) =>
        Assets.GetValueOrDefault(path) ?? Assets.GetValueOrDefault(Path.GetFileNameWithoutExtension(path));

    /// <summary>Steps the page for an engine that has no story screen.</summary>
    private sealed class BareUi : AdvUiManager
    {
        public override void Open() => status = UiStatus.Default;

        public override void Close()
        {
        }

        protected override void ChangeStatus(UiStatus newStatus) => status = newStatus;

        protected override void OnUpdate()
        {
            if (IsShowingMessageWindow)
                Engine.Page.UpdateText();
        }
    }
}
