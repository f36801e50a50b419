/*
 * Connects the story engine to the game's popups, notices and stored preferences. Install puts
 * delegates on the engine; those that need the player's answer start a task, show a popup and
 * report back through an engine parameter or call, which is how the story learns that it may go
 * on. The player of stories sets Following for each story, and FinishChapter uses it when one
 * sheet leads into the next.
 */
using System.Text.Json.Nodes;

namespace Jex.Hotfix;

/// <summary>The game's answers to everything that the story engine asks of it.</summary>
internal sealed class StoryHooks(AdvEngine engine, Stagehand stagehand, CancellationToken token)
{
    private const string SharedFlame = "sharedFlame";
    private const string FlamePreference = "StorySharedFlame";

    /// <summary>
    /// Follows the engine's auto action, is cleared when the engine calls SetFileNameAction, and
    /// goes back to the engine with the answer to a skip.
    /// </summary>
    private bool autoByButton;

    /// <summary>What the story that plays now loads of the sheets after its first.</summary>
    public FollowingSheets? Following { get; set; }

    public void Install()
    {
        // A static callback, shared by all engines, while the ones below belong to this engine.
        AdvGraphicInfo.CallbackCreateCustom = SpeakingSkeleton.Choose;
        engine.SetFileNameAction = () => autoByButton = false;
        // Brings back the choice that FinishChapter stored; only a stored 1 counts as true.
        engine.SetParamAction = () => engine.Param.SetParameterBoolean(SharedFlame, Preferences.GetInt(FlamePreference) == 1);
        engine.GetNextSheetName = FinishChapter;

        engine.AvgSkipPopAction = () => AskToSkipAsync().Forget();
        engine.AvgAutoAction = on => autoByButton = on;
        // The log and the hidden screen share one handler, which takes the notices away while
        // either covers the story.
        engine.AvgLogAction = engine.AvgHideAction = covered => stagehand.Notice.SceneObject.SetActive(!covered);
        engine.HideBtnsAction = HideButtons;

        engine.NoticeAction = (label, json) => ShowNoticeAsync(label, json).Forget();
        engine.ShowDialog = () => ShowDialogAsync().Forget();
        engine.ChangePlayerNameAction = () => AskForNameAsync().Forget();
        engine.AddMoodValueAction = AddMood;
    }

    private void HideButtons(bool hide)
    {
        if (hide)
            engine.UiManager!.HideMenuButton();
        else
            engine.UiManager!.ShowMenuButton();
    }

    /// <summary>The sheets that a story started at this one plays, in order.</summary>
    public static IEnumerable<string> SheetsFrom(string sheet)
    {
        // "Chapter1" yields Chapter1 and Chapter2, any other sheet just itself. A circle in
        // SheetAfter would keep this from ending.
        for (string? next = sheet; next is not null; next = SheetAfter(next))
            yield return next;
    }

    /// <summary>The first chapter goes on into the second; every other sheet ends its story.</summary>
    private static string? SheetAfter(string sheet) => sheet == "Chapter1" ? "Chapter2" : null;

    /// <summary>Keeps the first chapter's choice, so that the second can also be started from the list.</summary>
    private string? FinishChapter()
    {
        if (SheetAfter(engine.StartScenarioLabel) is not { } next)
            return null;
        Preferences.SetInt(FlamePreference, engine.Param.GetParameterBoolean(SharedFlame) ? 1 : 0);
        // Called before the name is returned, so that the thread is already held when the engine
        // makes the jump.
        Following?.HoldJump();
        return next;
    }

    private void AddMood()
    {
        engine.Param.SetParameterInt("mood", engine.Param.GetParameterInt("mood") + 1);
        stagehand.ShowAsync("Suzu glows a little brighter.").Forget();
    }

    private async Task AskToSkipAsync()
    {
        var skip = await Ask(new("Skip", "Leave the rest of this story?", "Skip", "Keep reading"));
        // The story may have ended while the popup was open; the answer is then dropped.
        if (!engine.IsEndScenario)
            engine.HandleSkipResult(skip, autoByButton);
    }

    private async Task ShowNoticeAsync(string label, string json)
    {
        // Empty text is not valid JSON and would throw, so it is not parsed. {"text":"Hi"} adds Hi
        // after the bold label; without a "text" the label stands alone.
        var detail = json.Length > 0 ? JsonNode.Parse(json)?["text"]?.ToString() : null;
        await stagehand.ShowAsync(detail is null ? label : $"<b>{label}</b>   {detail}");
        // Set once ShowAsync returns, about two seconds after the notice appears.
        engine.NoticeEnd = true;
    }

    private async Task ShowDialogAsync()
    {
        await Ask(new("A dialog", "The story is waiting for the game to close this.", "Go on"));
        engine.Param.SetParameterBoolean("showdialog", false);
    }

    private async Task AskForNameAsync()
    {
        var first = await Ask(new("Your name", "What do they call you in Starvale?", "Wren", "Tamsin"));
        // The name is stored before the flag that reports the change, so whoever sees the flag
        // finds the new name.
        engine.Param.SetParameterString("playerName", first ? "Wren" : "Tamsin");
        engine.Param.SetParameterBoolean("ChangePlayerNameEnd", true);
    }

    /// <summary>
    /// Only a result of 1, the first button, is true; every other result counts as the second.
    /// </summary>
    private async Task<bool> Ask(SysPopup.Request request) => await SysPopup.Instance.ShowAsync(request, token) == 1;
}
