/*
 * Drives three voice selection popups through clicks in a test world and checks the tags, sizes,
 * button states and stored language that follow. Create builds each popup from a built-in prefab.
 * ClickEach then presses toggles and buttons by object name, so the tests pass through the same
 * input path as a player.
 */
using Jex.Shared;

namespace Jex.Shell.Tests;

public sealed class VoicePopupTests : UiScene
{
    /// <summary>
    /// In the third row Zh, on from the start, is switched off, so the Confirm that follows has
    /// nothing to accept. Ja is then switched on and the last Confirm gives "ja".
    /// </summary>
    [Theory]
    [InlineData("", "zh")]
    [InlineData("Ja", "zh ja")]
    [InlineData("Zh Confirm Ja", "ja")]
    public void The_pack_popup_gives_the_chosen_tags_and_needs_at_least_one(string clicks, string expected)
    {
        var answer = Create<SelectVoiceNoSizeDLPopup>().ShowTagAsync();
        ClickEach(clicks);
        // A click near the corner, away from the named buttons, must leave the popup waiting.
        World.Pointer.Click(new(5, 5));
        World.StepSeconds(1);
        Assert.False(answer.IsCompleted);

        World.Click("Confirm");
        Assert.Equal(expected, string.Join(' ', World.Run(answer)));
    }

    [Fact]
    public void The_total_is_shown_from_the_start_and_follows_toggles_that_began_switched_on()
    {
        var popup = Create<SelectVoiceDownloadPopup>();
        // Set before ShowTagAsync and without a notification, so the total has to be computed from
        // the toggle's state on opening: 0 for zh plus 1 << 20 is 1.00MB.
        popup.ZhToggle.SetWithoutNotify(true);
        popup.ShowTagAsync(jaSize: 1 << 30, zhSize: 0, otherSize: 1 << 20).Forget();
        Assert.Contains("1.00MB", popup.AllDownloadSizeInfo.Text);
        Assert.Contains("1.00GB", popup.JaLabel.Text);

        // Now Ja is on and Zh off: 1 GB plus 1 MB still rounds to 1.00GB.
        ClickEach("Ja Zh");
        Assert.Contains("1.00GB", popup.AllDownloadSizeInfo.Text);
        Assert.Equal(UIStatus.Normal, World.Find<CommonButton>("Confirm").Status);

        ClickEach("Ja");
        Assert.Equal(UIStatus.Disable, World.Find<CommonButton>("Confirm").Status);
    }

    [Theory]
    [InlineData("Zh", "zh")]
    [InlineData("Ja", "ja")]
    public void The_language_popup_stores_the_one_language_that_is_chosen(string click, string expected)
    {
        var answer = Create<SelectVoicePopup>().OpenWaitResult();
        ClickEach(click + " Confirm");

        Assert.Equal(PopupResult.Confirm, World.Run(answer));
        Assert.Equal(expected, AudioFileManager.Language);
    }

    [Fact]
    public void A_cancel_button_that_a_game_adds_closes_nothing()
    {
        // The key CancelBtn is bound to the object of the Confirm button, so one click exercises
        // both roles.
        var popup = NBasePopup.Create<SelectVoicePopup>(World.Spawn("""
            template: builtin:MainScene/VoicePopup/SelectVoicePopup.prefab
            components:
              - VariableList:
                  varList:
                    - !VariableGameObject { key: CancelBtn, value: Panel/Buttons/Confirm }
                    - !VariableGameObject { key: ZhToggle, value: Panel/Options/Zh }
                    - !VariableGameObject { key: JaToggle, value: Panel/Options/Ja }
            """).Transform);
        popup.Open();
        ClickEach("Confirm");
        World.StepSeconds(1);

        // The warning shows that the click did arrive, so the popup did not stay open merely
        // because the button was missed.
        Assert.Contains("Confirm busy start", World.Warnings);
        Assert.True(popup.HasOpened);
    }

    /// <summary>
    /// The prefab is found by the type's name, so the two must stay equal.
    /// </summary>
    private static T Create<T>()
        where T : NBasePopup, new() =>
        NBasePopup.Create<T>(BuiltInResources.Load<Template>("MainScene/VoicePopup/" + typeof(T).Name).Instantiate().Transform);

    private void ClickEach(string names)
    {
        World.StepSeconds(0.5f);
        foreach (var name in names.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            World.Click(name);
    }
}
