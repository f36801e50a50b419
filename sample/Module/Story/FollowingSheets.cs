namespace Jex.Hotfix;

/// <summary>
/// Brings the sheets that a story goes on into into the engine while its first sheet plays: their rows, their files and their
/// cue sheets. The engine boots with the first sheet alone, so that its first page waits for nothing else; these follow once
/// the reader has a page to read, and the jump into the next sheet waits for them if they have not come by then.
/// </summary>
internal sealed class FollowingSheets
{
    private readonly AdvEngine engine;
    private bool jumpWaits;

    /// <param name="sheets">In the order that the story plays them; none when it plays only its first sheet.</param>
    public FollowingSheets(
        AdvEngine engine, IReadOnlyList<AdvImportScenarioSheet> sheets, StoryFiles files, StorySounds sounds, CancellationToken token)
    {
        this.engine = engine;
        Loaded = sheets.Count == 0 ? Task.CompletedTask : LoadAsync(sheets, files, sounds, token);
        Loaded.Forget();
    }

    /// <summary>Completes when the sheets are in the engine with everything that they play.</summary>
    public Task Loaded { get; }

    /// <summary>
    /// Holds the jump that the story is about to make into the next sheet until the sheets are in, and starts them now if the
    /// reader has not yet waited on a page. The sheet before has usually faded out by then, so a wait shows as a still screen.
    /// </summary>
    public void HoldJump()
    {
        jumpWaits = true;

        // The thread waits before every jump while its loading flag is up; the jump itself clears the flag again.
        var thread = engine.ScenarioPlayer.MainThread;
        thread.IsLoading = true;
        ReleaseAsync(thread).Forget();
    }

    /// <summary>
    /// The next sheet's first frame, which sets its scene, takes a good part of a frame: it gets one of its own, not that of
    /// the last sheet's end, nor that in which the loads finished. Nothing is collected here: a full collection takes longer
    /// than a frame, and what the sheet before leaves is small (a movie's frames and the device's blank pictures lie outside
    /// the managed heap). The next story's loads give it back.
    /// </summary>
    private async Task ReleaseAsync(AdvScenarioThread thread)
    {
        await Frames.Until(() => Loaded.IsCompleted);
        await Frames.Next();
        thread.IsLoading = false;
    }

    private bool ReaderWaits => engine.Page.IsWaitInputInPage || engine.Page.IsWaitBrPage;

    private async Task LoadAsync(
        IReadOnlyList<AdvImportScenarioSheet> sheets, StoryFiles files, StorySounds sounds, CancellationToken token)
    {
        await Frames.Until(() => ReaderWaits || jumpWaits, token);
        var scenarios = Import(sheets);
        var used = scenarios.SelectMany(scenario => scenario.ScenarioLabels.Values).SelectMany(label => label.FindLableFile());
        await Frames.WhenAll(
            files.LoadAsync(used.Distinct(), token),
            sounds.LoadAsync(engine.DataManager, scenarios.Select(scenario => scenario.Name), token));
    }

    /// <summary>As the engine's boot makes the sheets of its books: parsed into commands, and their files registered.</summary>
    private List<AdvScenarioData> Import(IReadOnlyList<AdvImportScenarioSheet> sheets)
    {
        var data = engine.DataManager;
        var book = new AvgData();
        book.ImportGridList.AddRange(sheets.Where(sheet => !data.ScenarioDataTbl.ContainsKey(sheet.SheetName)));
        var collected = new Dictionary<string, AdvScenarioData>();
        data.SettingDataManager.Chapter?.ImportUseBooks(collected, [new VorlaAvgStoryData(book)]);
        foreach (var scenario in collected.Values)
        {
            scenario.Init(data.SettingDataManager);
            data.ScenarioDataTbl[scenario.Name] = scenario;
            scenario.SaveFiles(data);
        }
        return [.. collected.Values];
    }
}
