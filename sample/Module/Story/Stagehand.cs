namespace Jex.Hotfix;

/// <summary>The game's presence in a story: it shows notices, answers message rows and skips while Control is held.</summary>
internal sealed class Stagehand : Component
{
    public CanvasGroup Notice = null!;
    public Label NoticeText = null!;

    private AdvEngine? engine;
    private bool skipping;
    private int notices;

    private static CancellationToken StoryToken => AdvEngineTokenMgr.Get("Stagehand_Token").Token;

    public void Serve(AdvEngine story)
    {
        engine = story;
        engine.ScenarioPlayer.SendMessageTarget = SceneObject;
    }

    /// <summary>Shows a line at the top of the screen for a moment.</summary>
    public async Task ShowAsync(string text)
    {
        var number = ++notices;
        NoticeText.Text = text;
        Tweens.Kill(Notice);
        _ = Notice.TweenAlpha(1, 0.2f);
        await Frames.Delay(2000, StoryToken);
        if (number == notices)
            _ = Notice.TweenAlpha(0, 0.4f);
    }

    public void OnDoCommand(AdvCommandSendMessage command) => Hold(command.Text, waiting => command.IsWait = waiting).Forget();

    public void Announce(AdvCommandSendMessageByName command) =>
        Hold(command.ParseCell<string>(AdvColumnName.Arg3), waiting => command.IsWait = waiting).Forget();

    public void TriggerSoon(AdvCommandSendMessageByName command) =>
        Soon(() => command.Engine!.UiManager!.IsInputTrigCustom = true).Forget();

    public void ResumeSoon(AdvCommandSendMessageByName command) => Soon(command.Engine!.ScenarioPlayer.Resume).Forget();

    protected override void OnEnable()
    {
        // The end of the story before let go of its rush, whatever the keys: a Control still held rushes this one too.
        skipping = false;
        Notice.Alpha = 0;
        Notice.SceneObject.SetActive(true);
    }

    protected override void OnUpdate()
    {
        var held = InputState.Current.IsHeld(Key.LeftControl) || InputState.Current.IsHeld(Key.RightControl);
        if (held != skipping && engine is { Config.ForceSkipInputCtrl: true })
            engine.Config.ForceSkip = skipping = held;
    }

    private static async Task Soon(Action action)
    {
        await Frames.Delay(1000, StoryToken);
        action();
    }

    private async Task Hold(string text, Action<bool> setWaiting)
    {
        setWaiting(true);
        await ShowAsync(text);
        setWaiting(false);
    }
}
