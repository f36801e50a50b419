/*
 * Checks the building blocks of lists without any story: the groups that line up children, the
 * list view with its centring and arrows, and the component that lets the pointer through a
 * graphic. Each test spawns a small tree from YAML in its own TestWorld and steps the world so
 * that the layout runs before positions are read.
 */
namespace Jex.Shell.Tests;

public sealed class ListViewTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The first row adds up as 10 padding + 50 + 5 space + 50 = 115, with A at -10 and B at -(10 +
    /// 50 + 5) = -65. Vertical groups give the edge where a child starts, whatever its pivot.
    /// Horizontal ones go by the pivot: A, held at its middle, is at 10 + 25 = 35, and B, held at
    /// its left edge, at 65. From right to left that edge is B's far one, at -(50 + 5 + 50) = -105.
    /// </summary>
    [Theory]
    [InlineData("UguiVerticalAlignGroup", "paddingTop: 10", 1, -10, -65, 115)]
    [InlineData("UguiVerticalAlignGroup", "paddingBottom: 10, direction: BottomToTop", 1, 10, 65, 115)]
    [InlineData("UguiHorizontalAlignGroup", "paddingLeft: 10", 0, 35, 65, 115)]
    [InlineData("UguiHorizontalAlignGroup", "direction: RightToLeft", 0, -25, -105, 105)]
    public void An_align_group_lines_up_its_children_and_follows_their_sizes(
        string kind, string settings, int axis, float first, float second, float total)
    {
        var group = world.Spawn($$"""
            rect: center
            components: [{{kind}}: { isAutoResize: true, space: 5, {{settings}} }]
            children: [{ name: A, rect: { size: [9, 9] } }, { name: B, rect: { size: [50, 50], pivot: [0, 0] } }]
            """);
        world.Step();
        // A has already been laid out at size 9, so the expected numbers, which count it as 50,
        // come out only if the group notices the later change.
        world.Find<RectTransform>("A").Size = new Vector2(50);
        world.Step();

        Assert.Equal(first, world.Find<RectTransform>("A").AnchoredPosition[axis]);
        Assert.Equal(second, world.Find<RectTransform>("B").AnchoredPosition[axis]);
        Assert.Equal(total, group.RectTransform.Size[axis]);
    }

    [Fact]
    public void A_list_that_fits_is_centred_and_locked_and_a_longer_one_scrolls_with_its_arrows()
    {
        var list = world.Spawn("""
            rect: { size: [100, 300] }
            components:
              - ScrollRect: { content: Content }
              - UguiListView:
                  { scrollType: Vertical, itemPrefab: Item, minArrow: Up, maxArrow: Down, isAutoCenteringOnRepostion: true }
            children:
              - { name: Content, rect: stretch-top, components: [UguiVerticalAlignGroup: { isAutoResize: true }] }
              - { name: Item }
              - { name: Up }
              - { name: Down }
            """).GetComponent<UguiListView>()!;

        list.CreateItems(2, null);
        world.Step(10);
        // Two items of 100 leave 100 of the 300 high view free. Half of that goes above them,
        // which moves the content down to -50.
        Assert.Equal((-50, false), (list.Content.AnchoredPosition.Y, list.ScrollRect.Enabled));
        Assert.Equal((false, false), Arrows());

        list.CreateItems(7, null);
        world.Step(10);
        // Seven items are 700 high, 400 more than the view. Centring hides 200 at either end, so
        // both arrows show.
        Assert.Equal((7, 200, true), (list.Content.ChildCount, list.Content.AnchoredPosition.Y, list.ScrollRect.Enabled));
        Assert.Equal((true, true), Arrows());
        // A normalized position of 1 is the top and 0 the bottom, so the arrow pointing to the end
        // already reached goes away.
        list.ScrollRect.VerticalNormalizedPosition = 1;
        Assert.Equal((false, true), Arrows());
        list.ScrollRect.VerticalNormalizedPosition = 0;
        Assert.Equal((true, false), Arrows());

        (bool, bool) Arrows()
        {
            // The step comes first because the arrows are brought up to date as frames run, not
            // when the position is set.
            world.Step();
            return (list.MinArrow!.ActiveSelf, list.MaxArrow!.ActiveSelf);
        }
    }

    [Fact]
    public void A_horizontal_list_takes_given_items_and_centres_them()
    {
        var list = world.Spawn("""
            rect: { size: [400, 100] }
            components: [ScrollRect: { content: Content }, UguiListView: { isAutoCenteringOnRepostion: true }]
            children: [{ name: Content, rect: left, components: [UguiHorizontalAlignGroup: { isAutoResize: true }] }]
            """).GetComponent<UguiListView>()!;

        list.PositionGroup!.AddChildrenFromPrefab(2, world.Spawn("rect: { size: [50, 50] }"), null);
        list.AddItems([world.Spawn("rect: { size: [200, 50] }")]);
        world.Run(list.Reposition(CancellationToken.None));

        // Two items of 50 and one of 200 make 300, and half of the 100 left over in the view gives
        // the offset of 50. Items holds none of them, as they were handed in and not made by
        // CreateItems.
        Assert.Equal((300, 50), (list.Content.Size.X, list.Content.AnchoredPosition.X));
        Assert.Empty(list.Items);
    }

    [Theory]
    [InlineData(true, "Behind")]
    [InlineData(false, "Front")]
    public void A_graphic_can_let_the_pointer_through(bool ignores, string topmost)
    {
        var canvas = world.Spawn($$"""
            rect: stretch
            components: [UiCanvas]
            children:
              - { name: Behind, rect: stretch, components: [Image] }
              - { name: Front, rect: stretch, components: [Image, UguiIgnoreRaycaster: { ignoreRaycaster: {{ignores}} }] }
            """).GetComponent<UiCanvas>()!;
        world.Step();

        // Front is the later sibling and lies over Behind, and hits starts with the topmost
        // graphic. With ignoreRaycaster on, Front drops out and Behind comes first.
        List<Graphic> hits = [];
        canvas.Raycast(new Vector2(100), hits);
        Assert.Equal(topmost, hits[0].Name);
    }
}
