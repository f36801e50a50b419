/*
 * Checks characters animated by a skeleton, both plain ones and a prefab model driven by motion
 * and expression names. Rows name an alias, which lists the animations for each track, and the
 * tests read pixels, the player's tracks or the log. The "slide" animation moves the body 100
 * pixels a second, so the body's position shows how long it has played.
 */
namespace Jex.Shell.Tests;

public class SkeletalTests
{
    [Fact]
    public void An_alias_plays_its_tracks_together_without_restarting_one_and_clears_the_others()
    {
        using var cast = new TestCast("""
            Bg | white | Arg6=0
            | Bones | both | Arg6=0
            WaitCustom
            | Bones | body
            WaitCustom
            | Bones | no such alias
            """).Start();
        cast.World.Step(seconds: 1);
        // After 1 s the 100 pixel square spans x 50 to 150, so 140 is inside and 40 is background.
        // Red comes from "blush" on track 1, which shows both tracks at work.
        cast.Expect(140, 0, Color.Red);
        cast.Expect(40, 0, Color.White);

        cast.Next();
        cast["Bones"].EffectColor.CustomColor = Color.Green;
        // Still at x 100, so "slide" was not restarted. Pure green means "blush" is gone, as its
        // red times green would be black.
        cast.Expect(140, 0, Color.Green);

        cast.Next();
        // An unknown alias clears the tracks, which puts the body back at the middle, and logs no
        // error.
        cast.Expect(0, 0, Color.Green);
        Assert.Empty(cast.World.Errors);
    }

    [Fact]
    public void Drawing_another_record_replaces_the_skeleton()
    {
        using var cast = new TestCast("| Bones | | Arg6=0\nWaitCustom\n| Bones | small | Arg6=0").Start();
        cast.Expect(40, 0, Color.White);

        cast.Next();

        cast.Expect(0, 0, Color.Blue);
        Assert.Single(SceneSet.FindAll<SkeletonPlayer>());
        Assert.Empty(cast.World.Errors);
    }

    [Fact]
    public void An_entry_that_does_not_loop_is_followed_by_the_appended_one()
    {
        using var cast = new TestCast("| Bones | once").Start();
        var tracks = cast.Part<SkeletonPlayer>("Bones").Tracks;

        // "blush" lasts 0.5 s, so one second shows both it and the appended "slide".
        Assert.Equal(["blush", "slide"], cast.Watch(1, () => tracks.NameOn(0)).Distinct());
        Assert.True(tracks.EntryOn(0)!.Loop);
    }

    [Theory]
    [InlineData("twice", "Alias 'twice' names track 0 twice", "blush")]
    [InlineData("unknown", "no animation 'fly'", null)]
    [InlineData("broken", "Alias 'broken'", null)]
    [InlineData("no list", "Alias 'no list'", null)]
    public void A_bad_alias_is_logged_by_name_and_the_story_goes_on(string alias, string error, string? played)
    {
        using var cast = new TestCast($"| Bones | {alias}\nText=on").Start();
        cast.Story.RunToStop();

        // Once as the story drew the skeleton, and once more as its saved form was loaded at the stop.
        Assert.Equal(2, cast.World.Errors.Count);
        Assert.All(cast.World.Errors, logged => Assert.Contains(error, logged));
        // With a track named twice the first entry keeps playing; with the other bad aliases
        // nothing plays.
        Assert.Equal(played, cast.Part<SkeletonPlayer>("Bones").AnimationName);
        Assert.Equal("on", cast.Story.ShownText);
    }

    [Theory]
    [InlineData("off", 150, 100)]
    [InlineData("On", 150.5, 209)]
    [InlineData("On", -24.5, 384)]
    public void Automatic_sorting_puts_lower_characters_in_front(string setting, float y, int order)
    {
        using var cast = new TestCast($"SAS | {setting} | 360\n| Bones | both | Arg5={y}").Start();

        // The order is the row's 360 minus y, rounded down: 360 - 150.5 = 209.5 gives 209. When
        // off, the layer's own order of 100 stays.
        Assert.Equal(order, cast.Part<SkeletonRenderer>("Bones").SortingOrder);
    }

    [Fact]
    public void A_model_takes_its_motion_expression_and_opacity_but_no_tint()
    {
        using var cast = new TestCast("""
            Bg | white | Arg6=0
            | Model | {motion:slide,exp:blue} | Arg6=0
            WaitCustom
            | Model | {motion:slide,exp:unheard}
            """).Start();
        cast.World.Step(seconds: 1);
        cast.Expect(140, 0, Color.Blue);

        cast.Next();
        cast["Model"].EffectColor.CustomColor = new Color(0, 0, 0, 0.5f);
        // Blue at half opacity over white is (0.5, 0.5, 1). The tint's black has no effect, and
        // the unknown expression leaves the blue one on. The position is read from the joint, so
        // the check does not depend on the motion's progress.
        cast.Expect((int)cast.Part<SkeletonPlayer>("Model").Skeleton.JointOf("body").X, 0, new Color(0.5f, 0.5f, 1));
        Assert.Empty(cast.World.Errors);
    }

    [Fact]
    public void A_models_expression_follows_its_rows_when_the_game_assigns_the_parts_command_hook()
    {
        using var cast = new TestCast("""
            Bg | white | Arg6=0
            | Model | {motion:slide} | Arg6=0
            WaitCustom
            | Model | {exp:blue}
            """).Start();
        var game = new GameHooks();
        // Only one hook is open to the game. Taking it must not cut off the model's own handling
        // of the row, which the blue pixel below proves.
        Assert.Equal(["OnTargetAdvCommand"], game.AssignEvery(cast["Model"].RenderObject!));

        cast.Next();
        cast.World.Step(seconds: 1);
        cast.Expect(140, 0, Color.Blue);
        Assert.Equal(["OnTargetAdvCommand()"], game.Heard);
    }
}
