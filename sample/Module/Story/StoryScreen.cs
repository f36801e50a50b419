namespace Jex.Hotfix;

/// <summary>The list of chapters, each a button named after the sheet that it plays.</summary>
internal sealed class StoryScreen : GameScreen
{
    public override bool KeepsTitleMusic => false;

    protected override async Task RunAsync()
    {
        using var player = await StoryPlayer.OpenAsync(Token);
        var list = await ShowAsync("Story/Chapters.prefab");
        string? picked = null;
        foreach (var button in list.GetComponentsInChildren<CommonButton>())
            button.SetClickAction(_ => picked = button.Name);

        while (true)
        {
            await Frames.Until(() => picked != null || InputState.Current.WentDown(Key.Escape), Token);
            if (picked is null or "Back")
                return;
            list.SetActive(false);
            await player.PlayAsync(picked, Token);
            list.SetActive(true);
            picked = null;
        }
    }
}
