/*
 * Checks characters put together from sprites, one pattern name per tag. Story rows in a TestCast
 * choose the patterns, and the tests then read screen pixels, the avatar's child images or the
 * error log.
 */
namespace Jex.Shell.Tests;

public class AvatarTests
{
    [Theory]
    [InlineData("Middle", -25)]
    [InlineData("Mirror", 425)]
    public void The_row_chooses_the_parts_and_colour_and_flip_reach_them_after_every_rebuild(string layer, int x)
    {
        using var cast = new TestCast($"Bg | white | Arg6=0\n| Ava | calm | {layer} | Arg6=0\nWaitCustom\n| Ava | glad").Start();
        // The body sprite sits at (-25, 25). On Mirror, at x 400 and flipped, that becomes 400 +
        // 25 = 425.
        cast.Expect(x, 25, Color.Red);
        cast.Expect(x, -25, Color.White);

        cast["Ava"].EffectColor.CustomColor = new Color(0.5f, 0.5f, 0.5f);
        cast.Next();
        // The tint was set before this rebuild: green times 0.5 gives (0, 0.5, 0).
        cast.Expect(x, 25, new Color(0, 0.5f, 0));
        Assert.Empty(cast.World.Errors);
    }

    [Fact]
    public void Options_add_all_their_sprites_in_one_rebuild_and_unknown_names_are_logged()
    {
        using var cast = new TestCast("| Ava | lost").Start();
        Assert.Equal(["Tag:body Pattern:purple is not found in AvatorData ava"], cast.World.Errors);
        cast.World.ClearLog();
        var avatar = cast.Part<AvatarImage>("Ava");
        var rebuilds = 0;
        avatar.OnPostRefresh.AddListener(() => rebuilds++);

        avatar.AvatarPattern.OptionPatternNameList.AddRange("scarf", "hat");
        avatar.ChangePattern("body", "red_torn");
        avatar.ChangePattern("tail", "long");
        avatar.FlipY = true;
        cast.World.Step(3);

        Assert.Equal(1, rebuilds);
        // "red_torn" falls back to "red", and "hat" brings in both of its halves.
        Assert.Equal(["red", "scarf", "hat_left", "hat_right"],
            avatar.GetComponentsInChildren<Image>().Select(part => part.Name));
        Assert.Equal(["Unknown Pattern [long], tag[tail] "], cast.World.Errors);
    }

    [Fact]
    public void An_expression_that_arrives_in_mid_blink_outlasts_the_blink()
    {
        using var cast = new TestCast("| Ava | calm\nWaitCustom\n| Ava | glad").Start();
        var pattern = cast.Part<AvatarImage>("Ava").AvatarPattern;
        cast.World.StepUntil(() => pattern.GetPatternName("eye") == "calm_shut");

        cast.Next();

        // One second outlasts the 0.2 s blink, so a blink that restored "calm" at its end would
        // show up here.
        Assert.Equal(["glad"], cast.Watch(1, () => pattern.GetPatternName("eye")).Distinct());
    }
}
