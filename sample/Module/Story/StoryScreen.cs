/*
 * Shows the chapter list, waits for a button or the back key, hides the list, then plays the pick
 * and starts over. The click handlers only store a name; the loop acts on it.
 */
namespace Jex.Hotfix;

/// <summary>The list of chapters, each a button named after the sheet that it plays.</summary>
internal sealed class StoryScreen : GameScreen
{
    public override bool KeepsTitleMusic => false;

    protected override async Task RunAsync()
    {
        using var player = await StoryPlayer.OpenAsync(Token);
        var list = (await ShowAsync("Story/Chapters.prefab")).GetComponent<UguiView>()!;
        string? picked = null;
        foreach (var button in list.GetComponentsInChildren<CommonButton>())
            button.SetClickAction(_ => picked = button.Name);

        while (true)
        {
            list.Open();
            await Frames.Until(() => picked != null || BackKey.WentDown, Token);
            list.Close();
            await Frames.While(() => list.SceneObject.ActiveSelf, Token);
            // Null means that the back key ended the wait.
            if (picked is null or "Back")
                return;
            await player.PlayAsync(picked, Token);
            // Left set, it would end the next wait at once.
            picked = null;
        }
    }
}
