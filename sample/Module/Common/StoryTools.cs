/*
 * Offers two cheat buttons: one toggles the debug overlay, the other starts a short chain of
 * dialogs. AskThreeWays leads to Confirm, where Yes goes on to Tell and No goes back to the first
 * question. Each step creates its dialog anew from a built-in template, and each answer destroys
 * it.
 */
namespace Jex.Hotfix;

/// <summary>Cheats that bring up the story engine's debug overlay and its three dialogs.</summary>
internal static class StoryTools
{
    public static NewCheat.CheatFunc[] Cheats =>
    [
        CheatViews.Button("Debug overlay", ToggleOverlay),
        CheatViews.Button("Story dialogs", AskThreeWays),
    ];

    private static void ToggleOverlay()
    {
        // The overlay is looked up in the scene, so no reference to it has to be kept here.
        if (SceneSet.FindFirst<SystemUiDebugMenu>() is { } shown)
        {
            shown.SceneObject.Destroy();
            return;
        }
        Create<SystemUiDebugMenu>("DebugOverlay");
        DebugPrint.Log($"Opened at {App.Now:T}");
    }

    private static void AskThreeWays()
    {
        var dialog = Create<SystemUiDialog3Button>("Dialog3Button");
        dialog.Open("A star has fallen into the well.\nWhat will you lower?", "A lantern", "A bucket", "Nothing",
            Then(dialog, () => Confirm("lantern")), Then(dialog, () => Confirm("bucket")), dialog.SceneObject.Destroy);
    }

    private static void Confirm(string tool)
    {
        var dialog = Create<SystemUiDialog2Button>("Dialog2Button");
        dialog.Open(
            $"Lower the {tool}?", "Yes", "No",
            Then(dialog, () => Tell($"The {tool} comes up shining.")), Then(dialog, AskThreeWays));
    }

    private static void Tell(string text)
    {
        var dialog = Create<SystemUiDialog1Button>("Dialog1Button");
        dialog.Open(text, "Good", dialog.SceneObject.Destroy);
    }

    /// <summary>
    /// Joined delegates run in order, so the old dialog is told to go before the next step opens
    /// another.
    /// </summary>
    private static Action Then(Component dialog, Action next) => dialog.SceneObject.Destroy + next;

    private static T Create<T>(string name) where T : Component =>
        BuiltInResources.Load<Template>("Story/Tools/" + name).Instantiate<T>();
}
