/*
 * Checks popups from request to answer, including clicks, cancellations and forced closes that
 * fall in the middle of an animation. The constructor runs SysPopup.InitAsync for each test, and
 * most tests then use the shared SysPopup.Instance; the last two create popups of their own from
 * templates. ShowAsync returns a task that completes only after a button was clicked and the exit
 * animation has ended, so tests step the world between the request, the click and the answer.
 */
using Jex.Shared;

namespace Jex.Shell.Tests;

public sealed class PopupTests : UiScene
{
    private static readonly SysPopup.Request Question = new("Connection", "The server did not answer.", "Retry", "Quit");

    public PopupTests() => World.Run(SysPopup.InitAsync());

    private SceneObject Dialog => World.Find<Transform>("SysPopup").SceneObject;

    private string Message => World.Find<Label>("SysPopup/Panel/Message").Text;

    /// <summary>
    /// The confirm button answers 1 and the cancel button 2. A click at the place of the button
    /// behind hits the backdrop and counts as a cancel.
    /// </summary>
    [Theory]
    [InlineData("Confirm", 1)]
    [InlineData("Cancel", 2)]
    [InlineData("Behind", 2)]
    public void The_dialog_fades_in_blocks_what_is_behind_it_and_answers_after_fading_out(string target, int expected)
    {
        var behind = Show("{ name: Behind, rect: top-left, components: [EmptyGraphic, CommonButton] }");
        behind.GetComponent<CommonButton>()!.SetClickAction(_ => Assert.Fail("The click went through the backdrop."));
        var group = Dialog.GetComponent<CanvasGroup>()!;

        var answer = SysPopup.Instance.ShowAsync(Question);
        Assert.InRange(group.Alpha, 0, 0.6f);
        World.StepSeconds(0.5f);
        Assert.Equal(1, group.Alpha);

        World.Click(target);
        World.Step(5);
        Assert.InRange(group.Alpha, 0.05f, 0.95f);
        // The click alone does not complete the answer; the fade has to end first.
        Assert.False(answer.IsCompleted);

        Assert.Equal(expected, World.Run(answer));
        Assert.False(Dialog.ActiveSelf);
    }

    [Fact]
    public void Empty_texts_hide_their_parts_and_two_requests_share_one_answer()
    {
        var first = Ask(Question with { HintText = "Check your network." });
        Assert.True(World.Find<Label>("Hint").IsActiveAndEnabled);

        // Arrives while the first request is open: it replaces the texts, and its empty cancel
        // text and missing hint hide those parts.
        var second = Ask(new("Download", "12MB", "Start", ""));
        Assert.Equal("12MB", Message);
        Assert.False(World.Find<Label>("Hint").IsActiveAndEnabled || World.Find<CommonButton>("Cancel").IsActiveAndEnabled);

        World.Click("Confirm");
        // One click answers both requests.
        Assert.Equal((1, 1), (World.Run(first), World.Run(second)));
    }

    [Fact]
    public void A_click_during_the_enter_animation_is_ignored_at_first_and_then_only_skips_it()
    {
        var panel = World.Find<Transform>("SysPopup/Panel");
        var answer = SysPopup.Instance.ShowAsync(Question);
        // Comes right after the request, when the panel has hardly begun to grow, and has no
        // effect at all.
        World.Click("Confirm");
        Assert.NotEqual(1, panel.LocalScale.X);

        World.Step(5);
        // A few frames later a click jumps to the end of the enter animation, but does not count
        // as an answer, as the check a second later shows.
        World.Click("Confirm");
        Assert.Equal(1, panel.LocalScale.X, 0.001f);
        World.StepSeconds(1);
        Assert.False(answer.IsCompleted);
    }

    [Fact]
    public void A_request_during_the_exit_animation_waits_and_gets_an_answer_of_its_own()
    {
        var first = Ask(Question);
        World.Click("Confirm");
        // Calls ShowAsync directly because Ask would step time past the exit animation that this
        // request has to meet.
        var second = SysPopup.Instance.ShowAsync(Question with { MsgText = "Again?" });
        // The old text stays until the exit has ended, so the closing dialog does not change under
        // the user's eyes.
        Assert.Equal(Question.MsgText, Message);

        World.StepSeconds(1);
        Assert.Equal("Again?", Message);
        World.Click("Cancel");
        Assert.Equal((1, 2), (World.Run(first), World.Run(second)));
    }

    [Fact]
    public void A_click_handler_can_await_the_dialog_again_and_again_under_the_global_lock()
    {
        var retries = 0;
        Show("{ name: Buy, rect: top-left, components: [EmptyGraphic, CommonButton] }");
        World.Find<CommonButton>("Buy").SetAsyncClick(async _ =>
        {
            // The lock is held for as long as this handler runs, yet the dialog's own buttons must
            // still respond, or the loop could never go on.
            CommonButton.GlobalLock = true;
            while (await SysPopup.Instance.ShowAsync(Question) == 1)
                retries++;
        });

        // Buy opens the dialog, each Confirm counts a retry and opens it again, and Cancel ends
        // the loop, hence two retries.
        foreach (var target in (string[])["Buy", "Confirm", "Confirm", "Cancel"])
        {
            World.Click(target);
            World.StepSeconds(1);
        }

        Assert.Equal(2, retries);
        Assert.DoesNotContain(true, CommonButton.ClickBusy);
    }

    /// <summary>
    /// The request is cancelled after either 2 or 40 frames, so that both an early and a late
    /// cancellation are covered.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(40)]
    public void A_cancelled_request_leaves_a_dialog_that_still_closes_and_opens_again(int framesBeforeCancel)
    {
        using var source = new CancellationTokenSource();
        var cancelled = SysPopup.Instance.ShowAsync(Question, source.Token);
        World.Step(framesBeforeCancel);
        source.Cancel();
        World.StepSeconds(0.5f);
        // Cancelling ends only the wait; the dialog itself stays on the screen until a button is
        // clicked.
        Assert.True(cancelled.IsCanceled && Dialog.ActiveSelf);

        World.Click("Cancel");
        Assert.False(Dialog.ActiveSelf);

        var next = Ask(Question);
        World.Click("Confirm");
        Assert.Equal(1, World.Run(next));
    }

    [Fact]
    public void A_close_that_is_asked_for_twice_runs_once()
    {
        var popup = NBasePopup.Create<BaseAnimPopup>(BuiltInResources.Load<Template>("UI/Popup").Instantiate().Transform);
        // The outer task ends when the popup has opened and yields a second task, which ends with
        // the result.
        var result = World.Run(popup.OpenAsync());

        World.Run(Task.WhenAll(popup.ForceClose(), popup.ForceClose()));

        Assert.Equal(PopupResult.Cancel, World.Run(result));
        // The log entry counts the closes: two calls must leave only one.
        Assert.Single(World.Log, entry => entry.Message == "BaseAnimPopup Close");
    }

    [Theory]
    [InlineData("SysPopup")]
    [InlineData("VoicePopup/SelectVoicePopup")]
    public void A_forced_close_during_the_exit_animation_keeps_the_answer_already_given(string template)
    {
        var root = BuiltInResources.Load<Template>("MainScene/" + template).Instantiate().Transform;
        NBasePopup popup = template == "SysPopup" ? NBasePopup.Create<SysPopup.SysPopupObj>(root) : NBasePopup.Create<SelectVoicePopup>(root);
        var answer = popup.OpenWaitResult();
        World.StepSeconds(0.5f);

        World.Pointer.Click(World.CentreOf(root.Find("Panel/Buttons/Confirm")!));
        World.Step(3);
        // Falls within the exit animation started by the click, so it has to wait for that
        // animation and not start another.
        var forced = popup.ForceClose();
        Assert.False(forced.IsCompleted);

        World.Run(forced);
        // The forced close must not turn the confirmation into a cancel.
        Assert.Equal(PopupResult.Confirm, World.Run(answer));
        Assert.Single(World.Log, entry => entry.Message == popup.GetType().Name + " Close");
    }

    private Task<byte> Ask(SysPopup.Request request)
    {
        var answer = SysPopup.Instance.ShowAsync(request);
        // Half a second takes the dialog past its enter animation, so the next click counts as an
        // answer.
        World.StepSeconds(0.5f);
        return answer;
    }
}
