/*
 * Checks a list in which one row at a time can be expanded from 100 to 200 over half a second. The
 * constructor builds a list of 50 rows for each test, and the tests start expansions through
 * Expand, which also advances time, so a short duration leaves an animation under way for the next
 * call to interrupt.
 */
namespace Jex.Shell.Tests;

public sealed class ExpandingListTests : ListScene
{
    private readonly ExpandSelectionScrollView list;

    public ExpandingListTests()
    {
        list = Make<ExpandSelectionScrollView>("expandedSize: 200, expandDur: 0.5");
        list.Data = Records(50);
        list.Refresh(false, false, true);
        World.Step();
    }

    private float[] Heights => [.. list.VisibleHolders.Select(holder => holder.Root.Size.Y)];

    [Fact]
    public void An_expanding_row_pushes_its_neighbours_and_stays_open_through_a_refresh()
    {
        var before = World.CentreOf(list.HolderOf(2)!.Root);

        Assert.Null(Expand(1, seconds: 0.25f));
        // Half the duration has moved the row by 75 of 100, so the motion is eased, not linear.
        Assert.Equal(before.Y - 75, World.CentreOf(list.HolderOf(2)!.Root).Y, 0.01);
        World.StepSeconds(0.3f);
        list.Refresh(false, false, false);
        Assert.Equal([100, 200, 100], Heights);

        // Expanding the open row again closes it and returns its own holder.
        Assert.Same(list.HolderOf(1), Expand(1, seconds: 0.6f));
        Assert.Equal([100, 100, 100, 100], Heights);
    }

    [Fact]
    public void A_collapse_that_is_replaced_leaves_no_row_half_open()
    {
        Expand(0, seconds: 0.6f);
        Expand(1, seconds: 0.1f);
        // Starts while row 0 is still collapsing, so that collapse must be completed, not
        // abandoned.
        Expand(2, seconds: 0.6f);

        Assert.Equal([100, 100, 200], Heights);
        Assert.Equal(0, list.Data[0].ExpandModule!.ExpandedAmount);
    }

    [Fact]
    public void A_row_out_of_view_collapses_at_once_without_moving_the_view()
    {
        Expand(0, seconds: 0.6f);
        list.ScrollTo(20);

        Assert.Null(Expand(21, seconds: 0.6f));

        // Row 0 gives up its extra 100 above the view, so item 20 moves from 2100 to 2000 and the
        // offset follows. The size is 50 × 100 plus 100 for row 21.
        Assert.Equal((2000, 5100), (list.ScrollOffset, list.ContentSize));
    }

    [Fact]
    public void Removing_an_item_in_mid_animation_leaves_the_list_usable()
    {
        Expand(1, seconds: 0.1f);
        // Takes out the row being animated.
        list.Data.RemoveRange(1, 47);
        list.RemoveItems(1, 47);
        World.StepSeconds(0.6f);
        Assert.Equal([100, 100, 100], Heights);

        Expand(2, seconds: 0.6f);
        Assert.Equal([100, 100, 200], Heights);
        Assert.Equal(["#0", "#48", "#49"], list.VisibleHolders.Select(TextOf));
    }

    [Fact]
    public void An_open_row_stays_open_through_an_insertion_and_a_resize()
    {
        Expand(1, seconds: 0.6f);

        list.Data.Insert(0, Records(1)[0]);
        list.InsertItems(0, 1);
        list.RectTransform.SizeDelta = new Vector2(300, 500);
        World.Step();

        // The insertion moves the open row from index 1 to 2.
        Assert.Equal([100, 100, 200, 100], Heights);
    }

    /// <summary>
    /// Returns the holder of the row that was open before, or null if there was none or it is out
    /// of view.
    /// </summary>
    private ScrollCellHolder? Expand(int index, float seconds)
    {
        var previous = list.StartExpand(list.HolderOf(index)!);
        World.StepSeconds(seconds);
        return previous;
    }
}
