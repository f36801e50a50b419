/*
 * Runs the village as a loop around one pending errand, either a talk or a tool. Event and cheat
 * handlers only store the errand; RunAsync hides the village and its back button, awaits the
 * errand, then shows them again. The back button or back key ends the loop, and the finally block
 * releases the story player and the sounds.
 */
namespace Jex.Hotfix;

/// <summary>
/// A walk through the village. A talk or a maker's tool takes over the screen for a while, and then the walk goes on.
/// </summary>
internal sealed class VillageScreen : GameScreen
{
    private const string SoundFolder = "Assets/CriWareResources/Sounds/";

    private static readonly (string Player, string Sheet)[] Sounds = [("Bgm", "village_lanterns"), ("Ambience", "night_insects")];

    /// <summary>
    /// Null while the player walks. Requests are stored with ??=, so the first one wins until the
    /// loop clears it.
    /// </summary>
    private Func<Task>? errand;
    private StoryPlayer? stories;

    public override bool KeepsTitleMusic => false;

    protected override IEnumerable<NewCheat.CheatFunc> Cheats =>
    [
        CheatViews.Button("Build up the lodge", () => VillageProgress.Instance.BuildUp(VillageProgress.Lodge)),
        .. WorkshopScreen.Tools.Select(tool => CheatViews.Button(tool.Label, () => OpenTool(tool.File))),
    ];

    protected override async Task RunAsync()
    {
        var leaving = false;
        var village = await ShowAsync("Village/Village.scene");
        village.GetComponent<Village>()!.TalkRequested += sheet => errand ??= () => TalkAsync(sheet);
        var back = await ShowAsync("Common/BackButton.prefab");
        back.GetComponentInChildren<CommonButton>()!.SetClickAction(_ => leaving = true);
        try
        {
            await StartSoundsAsync();
            stories = await StoryPlayer.OpenAsync(Token);
            while (true)
            {
                await Frames.Until(() => errand is not null || leaving || BackKey.WentDown, Token);
                // An errand comes first, even if the player asked to leave in the same frame.
                if (errand is null)
                    return;
                village.SetActive(false);
                back.SetActive(false);
                await errand();

                // The key or click that ended the errand is not meant for the village.
                await Frames.Next(Token);
                errand = null;
                village.SetActive(true);
                back.SetActive(true);
            }
        }
        finally
        {
            stories?.Dispose();
            StopSounds();
        }
    }

    private static void StopSounds()
    {
        // Startup may have been cut short, so only sheets that are loaded are stopped and
        // unloaded.
        foreach (var (player, sheet) in Sounds.Where(sound => AudioFileManager.IsExistAcb(sound.Sheet)))
        {
            AudioFileManager.TryGetOrAddPlayer(player).Stop();
            AudioFileManager.UnloadCueSheetAcb(sheet);
        }
    }

    private async Task StartSoundsAsync()
    {
        foreach (var (player, sheet) in Sounds)
        {
            var file = AssetLoader.LoadRawFilePath($"{SoundFolder}{player}/{sheet}.acb");
            AudioFileManager.HasOrLoadAcb(file, sheet, out var request);
            // Playing has to wait for the sheet; a null request means there is nothing to wait
            // for.
            await Frames.While(() => request is { IsDone: false }, Token);
            AudioFileManager.TryGetOrAddPlayer(player);
            AudioFileManager.Play(player, sheet, sheet, loop: true);
        }
    }

    private void OpenTool(string file)
    {
        SceneSet.FindFirst<NewCheat>()?.Close();
        // Only stores the method: the screen opens when the loop calls it, after the village is
        // hidden.
        errand ??= new WorkshopScreen(file).OpenAsync;
    }

    private async Task TalkAsync(string sheet)
    {
        await stories!.PlayAsync(sheet, Token);
        // Reached only when the talk has played without failure or cancellation. It raises the
        // revision, so the village rechecks its unlocks on its next update.
        VillageProgress.Instance.NoteHeard(sheet);
    }
}
