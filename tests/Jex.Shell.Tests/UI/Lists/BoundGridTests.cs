/*
 * Checks grids whose cells are filled from records: the marks on cells, the size of rows, and the
 * layout along either axis. Each test makes a new 400 by 400 view with cells of 100, so four cells
 * share a row until the size or settings change. Data is assigned first and Refresh then builds
 * the cells; some tests step a frame before they read positions. Marks are compared by item index,
 * not by holder, so a mark left behind on a recycled cell shows up as a wrong index.
 */
namespace Jex.Shell.Tests;

public sealed class BoundGridTests : ListScene
{
    [Fact]
    public void Marks_follow_their_items_through_scrolling_and_through_a_change_of_columns()
    {
        var grid = Make<OSAGridView>(
            "selectionMarkModule: ., osaDecorateModule: .",
            "OSASelectionMarkModule: { markPrefab: ./Mark.prefab, max: 2 }, " +
            "OSADecorateModule: { markPrefab: ./Mark.prefab, max: 9 }",
            "Cell");
        var refusals = 0;
        grid.SelectionMarkModule!.ReachMaxWarning = () => refusals++;
        grid.Data = Records(203);
        grid.Data[1].Selected = grid.Data[5].Selected = grid.Data[5].Decorate = true;
        grid.Refresh(false, false, true);
        // Item 5 is listed twice because Selected and Decorate each give it a mark.
        Assert.Equal([1, 5, 5], Marked(grid));

        // Items 1 and 5 already use up the selection module's max of 2, so marking a third item is
        // refused.
        grid.SelectionMarkModule.ToggleMark(grid.CellOf(2)!);
        Assert.Equal(1, refusals);

        grid.ScrollTo(202);
        Assert.Empty(Marked(grid));
        // Rows of four put items 200 to 202 in row 50, which leaves its fourth cell without an
        // item or text.
        Assert.Equal(["#200", "#201", "#202"], TextsBelow(grid.HolderOf(50)!.Root));

        // The holders, and the marks below them, are destroyed.
        grid.RectTransform.SetSizeAlong(0, 650);
        World.Step();
        Assert.Equal(6, grid.CellsPerGroup);
        // Item 188 led the first visible row (47) before the regrouping, so the view must keep its
        // place by item, not by row number.
        Assert.NotNull(grid.CellOf(188));
        grid.ScrollTo(0);
        Assert.Equal([1, 5, 5], Marked(grid));
        Assert.Equal(new Vector2(100, -100), World.CentreOf(grid.CellOf(7)!.Root) - World.CentreOf(grid.CellOf(0)!.Root));
    }

    [Fact]
    public void A_cell_has_one_own_mark_at_most_and_loses_nothing_else_with_it()
    {
        var grid = Make<OSAGridView>("selectMarkPrefab: ./Mark.prefab", item: "Cell");
        grid.Data = Records(40);
        grid.Refresh(false, false, true);

        grid.SelectedIndexList.AddRange([3, 5, 6]);
        // The index names a row: row 1 holds items 4 to 7, so item 3 gets no mark. The second call
        // must not double the marks.
        grid.ForceUpdateCellViewsHolderWithIdx(1);
        grid.ForceUpdateCellViewsHolderWithIdx(1);
        Assert.Equal([5, 6], Marked(grid));

        var marks = grid.UseMarkRectList.ToList();
        grid.Refresh(false, false, false);
        Assert.Empty(Marked(grid));
        Assert.All(grid.VisibleCells, cell => Assert.NotNull(cell.MarkCenter!.Find("Ornament")));

        // A destroyed mark must be passed over and the surviving one reused.
        marks[0].SceneObject.DestroyNow();
        grid.SetMarkTr(true, grid.CellOf(0)!);
        Assert.Equal([marks[1]], grid.UseMarkRectList);
    }

    [Fact]
    public void The_rows_of_an_expandable_grid_are_as_tall_as_their_tallest_cell()
    {
        var grid = Make<ExpandGridView>(item: "Cell");
        grid.Data = Records(400);
        grid.Data.ForEach(record => record.ExpandModule!.ComputedSize = new Vector2(90, record.Id == 5 ? 180 : 50));

        grid.Refresh(false, false, true);
        World.Step();

        // Row 1 takes 180 from item 5, so row 2 starts at 50 + 180 = 230.
        Assert.Equal([0, 50, 230, 280, 330, 380], grid.VisibleHolders.Select(row => -row.Root.AnchoredPosition.Y));
        Assert.Equal(new Vector2(90, 180), grid.CellOf(5)!.Root.Size);
    }

    [Fact]
    public void A_horizontal_grid_fills_columns_and_scrolls_sideways()
    {
        var grid = Make<OSAGridView>(item: "Cell");
        grid.Settings.Axis = Axis.Horizontal;
        grid.Data = Records(40);
        grid.Refresh(false, false, true);
        World.Step();
        var first = World.CentreOf(grid.CellOf(0)!.Root);

        World.Pointer.Drag(World.CentreOf(grid), new Vector2(-200, 0), release: false);

        // Item 9 is second in column 2. Dragging by two columns puts it where column 0 stood, one
        // cell below item 0's old place.
        Assert.Equal(first - new Vector2(0, 100), World.CentreOf(grid.CellOf(9)!.Root));
    }

    [Fact]
    public void A_grid_that_is_absurdly_wide_makes_a_bounded_number_of_cells()
    {
        var grid = Make<OSAGridView>(item: "Cell");
        grid.Settings.CellsPerGroup = 100_000;
        grid.Data = Records(3);

        grid.Refresh(false, false, true);
        // The size change makes the grid work out its groups again, and the limit must hold there
        // too.
        grid.RectTransform.SizeDelta += Vector2.One;
        World.Step();

        Assert.Equal((256, 3), (grid.CellsPerGroup, grid.VisibleCells.Count()));
    }

    private static int[] Marked(OSAGridView grid) =>
        [.. grid.VisibleCells.SelectMany(cell => Enumerable.Repeat(cell.ItemIndex, MarksOn(cell)))];
}
