/*
 * Checks the red-dot counters: a value set on a leaf path adds to the sums of its ancestors, and
 * listeners hear of it when the world steps. Most tests go through the static RedDotManager, while
 * two build a TrieTree of their own. Listen makes listeners write "path=value" into heard, which
 * is then compared, order included.
 */
namespace Jex.Shell.Tests;

public sealed class RedDotTests : UiScene
{
    private readonly List<string> heard = [];

    [Fact]
    public void Changes_of_one_frame_are_summed_and_reported_once_on_the_next()
    {
        Listen("A/B", "A/C", "A");
        RedDotManager.SetNodeValue("A/B", 9);
        // The second write replaces the 9, so A sums to 3 + 2 = 5. The expected order is that of
        // the first changes, A/B with its parent A and then A/C, not that of the registrations.
        RedDotManager.SetNodeValue("A/B", 3);
        RedDotManager.SetNodeValue("A/C", 2);
        Assert.Empty(heard);

        World.Step(3);
        Assert.Equal(["A/B=3", "A=5", "A/C=2"], heard);
    }

    [Fact]
    public void A_path_named_like_the_root_is_notified_and_a_failing_listener_stops_no_other()
    {
        // Integer division throws when the value is 1, so this listener fails on the change below.
        RedDotManager.AddListener("Root", value => _ = 1 / (1 - value));
        Listen("Root");
        RedDotManager.SetNodeValue("Mail", 1);
        RedDotManager.SetNodeValue("Root", 1);
        World.Step(2);

        Assert.Equal(["Root=1"], heard);
        Assert.Single(World.Errors);
    }

    [Fact]
    public void Misuse_is_logged_and_leaves_the_tree_sound()
    {
        // The -1 is logged yet still counted, hence the -1 read from A below. The call also gives
        // A a child, so the 7 is refused.
        RedDotManager.SetNodeValue("A//B", -1);
        RedDotManager.SetNodeValue("A", 7);
        RedDotManager.SetNodeValue("A/ ", 4);

        Assert.Equal(["红点值不能小于0", "枝节点的值无法设置", "A/  最后一个分隔符之后没有内容"], World.Errors);
        Assert.Equal((-1, 0), (RedDotManager.GetNodeValue("A"), RedDotManager.GetNodeValue("Z/")));
    }

    [Fact]
    public void A_badge_shows_its_count_up_to_the_limit_hides_at_zero_and_hears_nothing_after_a_reset()
    {
        var badge = Show("""
            components: [RedDot: { path: Mail, showText: true, numberMax: 99 }]
            children: [{ name: Count, components: [Label] }]
            """);
        Assert.False(badge.ActiveSelf);

        foreach (var (count, text) in new[] { (99, "99"), (150, "99+") })
        {
            RedDotManager.SetNodeValue("Mail/System", count);
            World.Step();
            Assert.Equal((true, text), (badge.ActiveSelf, World.Find<Label>("Count").Text));
        }

        RedDotManager.Reset();
        Assert.Equal(0, RedDotManager.GetNodeValue("Mail"));
        RedDotManager.SetNodeValue("Mail/System", 5);
        World.Step();
        // The reset dropped the badge's listener, so the label keeps its last text.
        Assert.Equal("99+", World.Find<Label>("Count").Text);
    }

    [Fact]
    public void Resetting_children_spares_grandchildren_and_a_removed_node_leaves_the_sum()
    {
        RedDotManager.SetNodeValue("Mail/System", 1);
        RedDotManager.SetNodeValue("Mail/Friends/Ada", 2);
        // Mail/System drops to 0, but Mail/Friends is itself a branch, so setting it is refused
        // and Ada's 2 stays.
        RedDotManager.ResetAllChildren("Mail");
        Assert.Equal(2, RedDotManager.GetNodeValue("Mail"));
        Assert.Equal(["枝节点的值无法设置"], World.Errors);

        var tree = new TrieTree();
        tree.GetOrAddNode("Bag/Keys")!.SetValue(3);
        tree.GetOrAddNode("Bag/Maps")!.SetValue(4);
        tree.RemoveNode("Bag/Keys");
        Assert.Equal(4, tree.GetOrAddNode("Bag")!.Value);
    }

    [Fact]
    public void A_removed_branch_takes_its_descendants_and_the_path_sums_again_when_used_anew()
    {
        var tree = new TrieTree();
        tree.GetOrAddNode("Bag/Keys/Gold")!.SetValue(2);
        tree.GetOrAddNode("Bag/Maps")!.SetValue(4);
        tree.AddListener("Bag", value => heard.Add($"Bag={value}"));
        // Lets the notifications of the set-up go out first, so that heard ends up with just the
        // new sum, 4 + 5 = 9.
        World.Step();
        heard.Clear();

        tree.RemoveNode("Bag/Keys");
        tree.GetOrAddNode("Bag/Keys/Gold")!.SetValue(5);
        World.Step(2);

        Assert.Equal(["Bag=9"], heard);
    }

    private void Listen(params string[] paths)
    {
        foreach (var path in paths)
            RedDotManager.AddListener(path, value => heard.Add($"{path}={value}"));
        heard.Clear();
    }
}
