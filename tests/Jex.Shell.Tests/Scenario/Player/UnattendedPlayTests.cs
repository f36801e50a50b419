/*
 * Runs stories with AdvAgingTest, a component that plays them without a user by picking choices
 * and tapping. One test repeats a story to see which choice is picked each time, the other checks
 * when a waiting story is tapped.
 */
namespace Jex.Shell.Tests;

public class UnattendedPlayTests
{
    [Theory]
    [InlineData(false, "abccc")]
    [InlineData(true, "aaaaa")]
    public void Depth_first_takes_the_next_choice_on_each_run_unless_it_forgets(bool clearOnEnd, string picks)
    {
        using var story = new TestStory("Selection | *End | Text=a\nSelection | *End | Text=b\nSelection | *End | Text=c\n*End");
        var player = story.Root.AddComponent<AdvAgingTest>();
        (player.type, player.clearOnEnd) = (AdvAgingTest.Type.DepthFirst, clearOnEnd);
        var picked = "";
        story.Engine.SelectionManager.OnSelected.AddListener(selections => picked += selections.Selected!.Text);

        for (var run = 0; run < 5; run++)
        {
            story.Start();
            story.RunToEnd();
        }
        // One choice is taken per run: a, b, then c, and with nothing new left the last is
        // repeated. With clearOnEnd the memory is emptied after each run, so every run picks a.
        Assert.Equal(picks, picked);
    }

    [Fact]
    public void A_wait_for_input_is_tapped_after_the_wait_time_but_a_text_without_a_voice_is_not()
    {
        using var story = new TestStory("WaitInput\nText=a\nText=b");
        story.Root.AddComponent<AdvAgingTest>().skipFilter = AdvAgingTest.SkipFlags.Voice;
        story.Start();

        // The tap comes between 0.9 and 1.1 seconds. With the Voice filter set, the text then
        // stays for five seconds, as it has no voice to wait out.
        story.World.StepSeconds(0.9f);
        Assert.Equal("", story.ShownText);
        story.World.StepSeconds(0.2f);
        Assert.Equal("a", story.ShownText);
        story.World.StepSeconds(5);
        Assert.Equal("a", story.ShownText);
    }
}
