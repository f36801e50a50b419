/*
 * Plays each effect of the Effects screen and compares its picture with the plain stage and with
 * those of all effects before it. Each button is clicked only after a wait for the group to be
 * interactable again, up to 7.5 simulated seconds. At the end one effect is left midway, which
 * must leave no feature active and no pooled target lent.
 */
namespace Jex.App.Tests;

public sealed class EffectsScreenTests
{
    private const string Buttons = "Controls/Panel/Buttons";
    private static readonly Rect Stage = new(0, 290, 1280, 100); // Between the buttons and the drifting lantern.

    [Fact]
    public void Every_effect_changes_the_picture_in_its_own_way_and_leaving_midway_switches_it_off()
    {
        using var game = SampleGame.AtMenu();
        var world = game.World;
        game.Open("Effects");
        game.WaitUntil(() => SceneSet.Find("BackButton") is not null);
        var group = world.Find<CanvasGroup>(Buttons);
        List<Picture> seen = [world.Screenshot()];

        // Long steps, since each frame is really drawn.
        foreach (var button in group.GetComponentsInChildren<CommonButton>())
        {
            world.Pointer.Click(world.CentreOf(button));
            world.Step(6, 0.1f);
            var picture = world.LastFrame();
            Assert.All(seen, other => Assert.True(picture.CountDifferences(other, Stage) > 500, button.Name));
            seen.Add(picture);
            for (int step = 0; step < 30 && !group.Interactable; step++)
                world.Step(seconds: 0.25f);
        }

        game.Press(Buttons + "/Kawase blur");
        game.GoBack();

        // The plain picture and ten effects; without this count, a panel with no buttons would
        // pass.
        Assert.Equal(11, seen.Count);
        Assert.DoesNotContain(ScreenRenderFeature.FeatureMap.Values, feature => feature.IsActive);
        Assert.Equal(0, TargetPool.Current.LentCount);
        Assert.Empty(world.Errors);
    }
}
