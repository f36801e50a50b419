/*
 * Sets a message on a scroll in a fresh world, steps the frames, and compares the shown prefix and
 * the finished flag.
 */
namespace Jex.Shell.Tests;

public class NovelTextScrollTests
{
    /// <summary>
    /// The first character shows before any frame; 25 frames of 0.01 s add two, and 2 frames of 0.3
    /// s add only two, one each.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0.01f, "", true)]
    [InlineData("stars", 0, 0.01f, "s", false)]
    [InlineData("stars", 25, 0.01f, "sta", false)]
    [InlineData("stars", 2, 0.3f, "sta", false)]
    [InlineData("stars", 41, 0.01f, "stars", true)]
    public void Types_by_the_clock_but_once_a_frame_at_most(string message, int frames, float seconds, string shown, bool done)
    {
        using var world = new TestWorld();
        var scroll = world.Spawn("components: [Label, NovelTextScroll: { text: . }]").GetComponent<NovelTextScroll>()!;

        scroll.SetMsg(message);
        world.Step(frames, seconds);

        Assert.Equal((shown, done), (scroll.Text.Text, scroll.IsFinish));
    }
}
