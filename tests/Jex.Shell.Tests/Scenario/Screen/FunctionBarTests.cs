/*
 * Checks the bar of function buttons (Auto, Skip, Hide), which the Tab button folds and unfolds,
 * and how it keeps in step with the engine and the game's hooks. PlayFolded starts a story whose
 * hooks write to calls, in the order they are called. The last theory assigns its hooks through
 * GameHooks instead and compares the whole order of calls. Several tests also end the story
 * midway, since that has to put the bar back to its folded, unselected state.
 */
namespace Jex.Shell.Tests;

public sealed class FunctionBarTests : StoryScreenTest
{
    private readonly List<string> calls = [];

    private UIStatus AutoLook => World.Find<CommonButton>("Group/Auto").Status;

    [Fact]
    public void The_buttons_take_clicks_only_while_the_bar_is_unfolded()
    {
        PlayFolded();
        Press("Group/Auto");
        Assert.Empty(calls);

        Press("Tab");
        Press("Group/Auto");
        Assert.Equal(UIStatus.Selected, AutoLook);
        Press("Group/Auto");
        Press("Tab");
        Press("Group/Auto");
        // Auto was clicked four times if the first, folded one is counted, but only the two clicks
        // between the presses of Tab are heard.
        Assert.Equal(["auto True", "auto False"], calls);
        Assert.Equal(0, World.Find<CanvasGroup>("Group").Alpha);
    }

    [Fact]
    public void Skip_pauses_and_asks_and_the_auto_button_follows_the_answer()
    {
        PlayFolded();
        Press("Tab");
        Press("Group/Auto");
        Press("Group/Skip");
        // The hook writes down IsAutoBrPage at the moment it is called, so this entry shows that
        // Auto is already off when the game is asked about skipping.
        Assert.Equal(("skip, auto False", UIStatus.Normal), (calls[^1], AutoLook));

        Engine.HandleSkipResult(false, auto: true);
        Assert.Equal(UIStatus.Selected, AutoLook);
        Story.RunToEnd();
        Assert.Equal((UIStatus.Normal, 0), (AutoLook, World.Find<CanvasGroup>("Group").Alpha));
    }

    /// <summary>
    /// Null stands for the story's end, which has to bring the windows back without any click.
    /// </summary>
    [Theory]
    [InlineData(MouseButton.Left)]
    [InlineData(MouseButton.Right)]
    [InlineData(null)]
    public void Hidden_windows_come_back_with_either_button_or_the_storys_end(MouseButton? button)
    {
        PlayFolded();
        Press("Tab");
        Press("Group/Hide");
        Assert.False(IsShown("Box") || IsShown("Titles"));

        if (button is null)
            Engine.EndScenario();
        else
            World.Pointer.Click(new Vector2(60, 400), button.Value);
        World.StepSeconds(0.5f);

        Assert.Equal(["hide True", "hide False"], calls);
        Assert.Equal(Vector3.One, Engine.TitleManager!.Transform.LocalScale);
        Assert.False(World.Find<Transform>("Functions/Mask").SceneObject.ActiveSelf);
        // The click that brings the windows back must not also turn the page, so "a" is still
        // there. A story that has ended leaves the window empty.
        Assert.Equal(button is null ? "" : "a", DrawnIn("MessageWindow"));
    }

    [Fact]
    public void A_storys_end_cancels_an_unfold_that_is_under_way()
    {
        PlayFolded();
        var bar = World.Find<StoryFunctionGroup>("Bar");
        // The unfolding is not awaited, so the reset on the next line comes while it is under way.
        // The half second afterwards is there to catch an animation that was not cancelled and
        // would still open the bar.
        bar.TabBtnClick(null).Forget();
        bar.ResetButtonState();
        World.StepSeconds(0.5f);

        Assert.True(World.Find<CanvasGroup>("Group") is { Alpha: 0, BlocksRaycasts: false, Interactable: false });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_game_that_assigns_every_hook_hears_them_all_and_the_screen_still_follows(bool afterTheBoot)
    {
        var game = new GameHooks();
        List<string> assigned = [];
        Play("Text=a\nText=b", afterTheBoot ? null : () => assigned = game.AssignEvery(Engine));
        if (afterTheBoot)
            assigned = game.AssignEvery(Engine);
        // The order of the names does not matter, but strict makes a missing or an extra one fail.
        // A change to the set of hooks therefore has to be made here too.
        Assert.Equivalent(
            new[]
            {
                "StoryEnd", "AvgSkipPopAction", "AvgAutoAction", "AvgLogAction", "AvgHideAction", "AutoBrPageAction",
                "SetFileNameAction", "SetParamAction", "SetCharLableParamAction", "ShowDialog", "ChangePlayerNameAction",
                "NoticeAction", "HideBtnsAction", "AddMoodValueAction", "GetNextSheetName",
            },
            assigned,
            strict: true);

        Press("Tab");
        Press("Group/Auto");
        Assert.Equal((UIStatus.Selected, true), (AutoLook, IsAutoLit));
        Press("Group/Skip");
        Assert.Equal((UIStatus.Normal, false), (AutoLook, IsAutoLit));
        Engine.HandleSkipResult(false, auto: true);
        Assert.Equal((UIStatus.Selected, true), (AutoLook, IsAutoLit));

        Press("Group/Hide");
        Engine.EndScenario();
        Story.RunToEnd();
        Assert.Equal((UIStatus.Normal, false, 0), (AutoLook, IsAutoLit, World.Find<CanvasGroup>("Group").Alpha));
        Assert.False(World.Find<Transform>("Functions/Mask").SceneObject.ActiveSelf);
        // The two Set actions belong to the boot and are heard only by hooks assigned before it.
        // Switching Auto off comes before the skip question, the answer switches it on without a
        // call of AvgAutoAction, and the windows return before StoryEnd.
        Assert.Equal(
            [
                .. afterTheBoot ? Array.Empty<string>() : ["SetFileNameAction()", "SetParamAction()"],
                "AutoBrPageAction(True)", "AvgAutoAction(True)",
                "AutoBrPageAction(False)", "AvgSkipPopAction()",
                "AutoBrPageAction(True)",
                "AvgHideAction(True)",
                "AvgHideAction(False)", "AutoBrPageAction(False)", "StoryEnd()",
            ],
            game.Heard);
    }

    /// <summary>
    /// Both halves are needed: the Auto part must show and the Manual part must not, so having the
    /// two on together counts as unlit.
    /// </summary>
    private bool IsAutoLit => World.Find<Transform>("MessageWindow/Box/Auto").SceneObject.ActiveSelf
        && !World.Find<Transform>("MessageWindow/Box/Manual").SceneObject.ActiveSelf;

    /// <summary>
    /// The hooks are set in the callback, before the story boots. Tab is not pressed here, so the
    /// bar stays folded until a test unfolds it.
    /// </summary>
    private void PlayFolded() => Play("Text=a\nText=b\nText=c\nText=d", () =>
    {
        Engine.AvgAutoAction = on => calls.Add($"auto {on}");
        Engine.AvgHideAction = on => calls.Add($"hide {on}");
        Engine.AvgSkipPopAction = () => calls.Add($"skip, auto {Engine.IsAutoBrPage}");
    });
}
