/*
 * Exercises a recycling list through NumberList, a small adapter that names its holders after the
 * item they show, so a test can tell what was bound. Make builds a canvas with a 400 by 400 list
 * of items 100 long, and StartInView reads where a visible item begins relative to the view. Tests
 * scroll by pointer or from code and compare those starts, while LengthOf and BrokenItem switch on
 * measured sizes and a failing binding.
 */
namespace Jex.Runtime.Tests;

public sealed class ListAdapterTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("Vertical", 0, 1)]
    [InlineData("Horizontal", -1, 0)]
    public void A_list_follows_the_pointer_coasts_after_a_flick_and_springs_back(string axis, float x, float y)
    {
        var list = Make(1000, $"axis: {axis}");
        var (centre, forwards) = (world.CentreOf(list), new Vector2(x, y));

        world.Pointer.Drag(centre, forwards * 150, release: false);
        Assert.Equal(150, list.ScrollOffset, 0.01);
        // Item 1 begins at 100, so an offset of 150 puts it 50 before the start of the view.
        Assert.Equal(-50, StartInView(list, 1), 0.01);
        world.Pointer.Up();
        world.StepSeconds(5);
        Assert.InRange(list.ScrollOffset, 300, 700);
        Assert.False(list.IsMoving);

        list.ScrollTo(0);
        world.Pointer.Drag(centre, forwards * -150, release: false);
        Assert.InRange(list.ScrollOffset, -100, -30);
        world.Pointer.Up();
        world.StepSeconds(2);
        Assert.Equal(0, list.ScrollOffset);

        world.Pointer.Wheel(centre, -2);
        Assert.Equal(120, list.ScrollOffset);
    }

    [Fact]
    public void The_end_of_a_million_items_is_placed_exactly_with_the_same_few_holders()
    {
        var list = Make(1_000_000, "spacing: 3.5, padding: { bottom: 7 }, scrollbar: Bar");

        world.Pointer.Drag(world.CentreOf("Bar/Track/Handle"), new Vector2(0, -500));

        Assert.Equal(999_999, list.VisibleHolders[^1].ItemIndex);
        // The end padding of 7 and the item's 100 leave 400 - 107 = 293. The list is about 103.5
        // million units long, where neighbouring floats lie 8 apart, so a start worked out from
        // float totals could miss by whole units.
        Assert.Equal(293, StartInView(list, 999_999), 0.01);
        Assert.InRange(list.Made, 4, 5);
        Assert.All(list.VisibleHolders, holder => Assert.Equal($"{holder.ItemIndex}", holder.Root.Name));
    }

    [Fact]
    public void Measured_items_stay_edge_to_edge_and_do_not_jolt_the_view_when_scrolling_back()
    {
        var list = Make(0);
        // Lengths run from 20 to 200 in a cycle of seven. The function is set while the list is
        // still empty, so that the reset below already binds with it.
        list.LengthOf = index => 20 + index % 7 * 30;
        list.ResetItems(5000);
        list.ScrollTo(3000);

        // Thirty notches of 60 go back 1800 units, over items that have not been shown yet.
        // Learning their real lengths must not shift the items already in view.
        for (var notch = 0; notch < 30; notch++)
        {
            var first = list.VisibleHolders[0].ItemIndex;
            var before = StartInView(list, first);
            world.Pointer.Wheel(world.CentreOf(list), 1);

            Assert.Equal(before + 60, StartInView(list, first), 0.01);
            // Walks the holders in order: the first starts at or before the view, each next one
            // starts where the last ended, and together they reach its end at 400.
            var edge = StartInView(list, list.VisibleHolders[0].ItemIndex);
            Assert.True(edge <= 0);
            foreach (var index in list.VisibleHolders.Select(holder => holder.ItemIndex))
            {
                Assert.Equal(edge, StartInView(list, index), 0.01);
                edge += list.LengthOf(index);
            }

            Assert.True(edge >= 400);
        }

        list.BringToView(4999);
        // 4999 % 7 is 1, so the item is 50 long and starts at 350.
        Assert.Equal(400 - list.LengthOf(4999), StartInView(list, 4999), 0.01);
    }

    [Fact]
    public void Inserting_and_removing_before_the_view_moves_nothing_and_keeps_item_sizes()
    {
        var list = Make(100);
        list.ResizeItem(51, 170);
        list.ScrollTo(50);
        var tall = list.HolderOf(51)!;

        list.InsertItems(10, 5);
        // Five items inserted before the view turn item 51 into 56. The same holder keeps showing
        // it, still 100 below the top and 170 long.
        Assert.Equal((56, 100, 170), (tall.ItemIndex, StartInView(list, 56), tall.Root.Size.Y));

        list.RemoveItems(0, 56);
        Assert.Equal((0, 0, 170), (tall.ItemIndex, StartInView(list, 0), StartInView(list, 1)));

        // Of 105 items 49 are left, so a range ending at 50 is refused, and the next call can
        // still remove all 49.
        Assert.Throws<ArgumentOutOfRangeException>(() => list.RemoveItems(40, 10));
        list.RemoveItems(0, 49);
        Assert.Empty(list.VisibleHolders);
    }

    [Fact]
    public void Scrolling_from_code_goes_no_further_than_needed_and_ignores_unknown_items()
    {
        var list = Make(50, "spacing: 10");

        list.BringToView(10);
        // Item 10 comes in from below and stops at the far edge with its gap of 10: 400 - 100 - 10
        // = 290. Item 9 is then in view already and item 50 does not exist, so neither call moves
        // the list.
        Assert.Equal(290, StartInView(list, 10));
        list.BringToView(9);
        list.BringToView(50);
        Assert.Equal(290, StartInView(list, 10));

        Assert.True(list.SmoothScrollTo(30, 0.5f, viewportPlace: 0.5f, itemPlace: 0.5f));
        Assert.False(list.SmoothScrollTo(0, 0.5f, replace: false));
        world.StepSeconds(0.25f);
        Assert.Null(list.HolderOf(30));
        world.StepSeconds(0.3f);
        // The item's middle meets the middle of the view, 200 - 50 = 150, so the refused second
        // scroll did not replace the first.
        Assert.Equal(150, StartInView(list, 30));
    }

    [Fact]
    public void A_binding_that_throws_reaches_the_caller_and_the_other_holders_are_still_bound()
    {
        var list = Make(0);
        list.BrokenItem = 1;

        Assert.Throws<IOException>(() => list.ResetItems(10));
        world.Step();

        Assert.Equal(["0", "1", "2", "3"], list.VisibleHolders.Select(holder => holder.Root.Name));
    }

    private static float StartInView(NumberList list, int index)
    {
        // The item must have a holder at the moment. A vertical list runs downwards while y grows
        // upwards, hence the minus sign.
        var root = list.HolderOf(index)!.Root;
        return list.Settings.IsHorizontal ? root.OffsetMin.X : -root.OffsetMax.Y;
    }

    private NumberList Make(int count, string settings = "spacing: 0")
    {
        var list = world.Spawn($$"""
            components: [UiCanvas, GraphicRaycaster]
            children:
              - rect: { size: [400, 400] }
                components: [EmptyGraphic, NumberList: { settings: { itemTemplate: Item, {{settings}} } }]
                children: [{ name: Item, rect: { size: [100, 100] } }, { name: Bar, template: builtin:UI/Scrollbar.prefab }]
            """).GetComponentInChildren<NumberList>()!;
        list.ResetItems(count);
        world.Step();
        return list;
    }

    private sealed class NumberList : ListAdapter<ListSettings, ItemHolder>
    {
        public Func<int, float>? LengthOf { get; set; }

        public int? BrokenItem { get; set; }

        public int Made { get; private set; }

        protected override ItemHolder CreateViewsHolder(int itemIndex)
        {
            Made++;
            var holder = new ItemHolder();
            holder.Init(Settings.ItemTemplate, Content, itemIndex);
            return holder;
        }

        protected override void UpdateViewsHolder(ItemHolder holder)
        {
            // The name is set before the throw, so a broken item still shows which index reached
            // its holder.
            holder.Root.Name = $"{holder.ItemIndex}";
            if (holder.ItemIndex == BrokenItem)
                throw new IOException();
            if (LengthOf is not null)
                ScheduleTwinPass();
        }

        /// <summary>
        /// Needs LengthOf to be set, which is why the twin pass is scheduled only in that case.
        /// </summary>
        protected override float MeasureItem(ItemHolder holder) => LengthOf!(holder.ItemIndex);
    }
}
