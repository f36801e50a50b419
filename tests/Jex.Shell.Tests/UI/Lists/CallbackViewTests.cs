/*
 * Checks the views that leave the filling of items to callbacks, along with a plain list and an
 * animated reveal that need no recycling. Most tests attach their recording callbacks at a chosen
 * moment, often after the first ResetItems, so that only the later events are compared.
 * ResetItems, RemoveItems and RefreshUI then drive the callbacks, and the expected sequences fix
 * both their order and their number.
 */
namespace Jex.Shell.Tests;

public sealed class CallbackViewTests : ListScene
{
    [Fact]
    public void A_list_tells_of_each_holders_life_and_measures_fitted_items()
    {
        var list = Show("""
            rect: { size: [400, 400] }
            components: [QListScrollView: { settings: { itemTemplate: Item, followSizeRect: Frame } }]
            children:
              - { name: Item, components: [LayoutElement, SizeFitter: { vertical: Preferred }] }
              - name: Frame
            """).GetComponent<QListScrollView>()!;
        var events = new List<string>();
        // The height is set during the update, so the list must measure an item after this
        // callback: two items of 150 give the followed rect its 300.
        list.OnHolderUpdate = holder => holder.Root.GetComponent<LayoutElement>()!.PreferredHeight = 150;
        list.OnRecycleOrDisable = (holder, next) => events.Add($"{holder.HolderID}>{next}");
        list.OnHolderDisable = holder => events.Add($"{holder.HolderID} off");
        list.OnHolderDestroy = holder => events.Add($"{holder.HolderID} gone");

        list.ResetItems(2);
        Assert.Equal(300, list.Settings.FollowSizeRect!.Size.Y);
        list.ResetItems(1);
        list.SceneObject.DestroyNow();

        // The second number is the item a holder serves next, with -1 for none. Holder 1 is kept
        // for item 0, while holder 2 is left without an item and disabled; both are destroyed with
        // the list.
        Assert.Equal(["1>0", "2>-1", "2 off", "1 gone", "2 gone"], events);
    }

    [Fact]
    public void The_discrete_scrollbar_has_the_lists_count_of_slots_and_scrolls_to_the_clicked_one()
    {
        var list = Show("""
            rect: { size: [400, 100] }
            components: [QListScrollView: { settings: { itemTemplate: ./Row.prefab, axis: Horizontal } }]
            children:
              - name: Dots
                rect: { anchor: stretch-bottom, position: [0, -30], size: [0, 20] }
                components: [RowLayout, DiscreteScrollbar: { slotTemplate: Dot }]
                children: [{ name: Dot, rect: { size: [20, 20] }, components: [Image] }]
            """).GetComponent<QListScrollView>()!;
        // The count callback outranks the list's own eight items, so the bar must have five slots.
        list.GetNowCount = () => 5;
        list.ResetItems(8);
        World.Step();
        var dots = World.Find<Transform>("Dots").GetComponentsInChildren<Image>();

        World.Pointer.Click(World.CentreOf(dots[3]));
        World.StepSeconds(0.3f);

        Assert.Equal(3, Assert.Single(list.VisibleHolders).ItemIndex);
        // Only the slot of the current item is fully opaque.
        Assert.Equal([false, false, false, true, false], dots.Select(dot => dot.Color.A == 1));
    }

    [Fact]
    public void A_grid_disables_the_cells_that_a_shorter_last_row_has_no_item_for()
    {
        var grid = Make<QGridScrollView>(item: "Cell");
        var (shown, disabled) = (new List<int>(), new List<int>());
        // Filled before the callbacks are attached, so the first four updates are not recorded.
        grid.ResetItems(4);
        grid.OnCellUpdate = cell => shown.Add(cell.ItemIndex);
        grid.OnCellDisable = cell => disabled.Add(cell.HolderID);

        grid.RemoveItems(0, 2);
        grid.RefreshUI();

        // RemoveItems and RefreshUI each update the two remaining cells, but cells 3 and 4 are
        // disabled once, not again by the refresh.
        Assert.Equal([0, 1, 0, 1], shown);
        Assert.Equal([3, 4], disabled);
    }

    [Fact]
    public void A_smooth_scroll_is_not_replaced_by_a_second_one_and_a_refresh_updates_what_it_reached()
    {
        var list = Make<QListScrollView>();
        list.ResetItems(50);
        list.SmoothScrollTo(10);
        // Ignored, because the scroll to item 10 is still running.
        list.SmoothScrollTo(30);
        World.StepSeconds(0.3f);

        // Recording starts after the scroll has ended, so the list holds only the updates made by
        // RefreshUI.
        var shown = new List<int>();
        list.OnHolderUpdate = holder => shown.Add(holder.ItemIndex);
        list.RefreshUI();

        Assert.Equal([10, 11, 12, 13], shown);
    }

    [Fact]
    public void A_grids_rows_are_as_tall_as_its_fitted_cells()
    {
        World.Folder.Write("Fitted.prefab", """
            rect: { size: [100, 100] }
            components: [ColumnLayout, SizeFitter: { vertical: Preferred }]
            children: [{ name: Views, rect: { size: [100, 30] } }]
            """);
        var grid = Make<QGridScrollView>(item: "Fitted");
        grid.OnCellUpdate = cell => cell.Views.SetSizeAlong(1, cell.ItemIndex == 1 ? 150 : 40);

        grid.ResetItems(6);

        // Six items make rows of four and two. The first row takes 150 from item 1, the second
        // keeps the 40 of its cells.
        Assert.Equal([150, 40], grid.VisibleHolders.Select(row => row.Root.Size.Y));
    }

    [Fact]
    public void A_plain_list_replaces_its_items_and_does_not_count_added_ones()
    {
        var view = Show("{ rect: center, components: [UguiSelectionView: { content: ., itemPrefab: ./Row.prefab }] }")
            .GetComponent<UguiSelectionView>()!;
        // One cell object is initialised for each item in turn, so it ends up bound to the last,
        // index 1.
        var cell = new CommonSelectionCell();

        view.CreateItems(5, null);
        view.CreateItems(2, (item, index) => cell.CommonSelectionInit(item.Transform, index));
        view.AddItems([new SceneObject("Footer")]);

        // The five earlier items are gone. The footer is a child of the content but not one of the
        // Items, hence 2 and 3.
        Assert.Equal((2, 3), (view.Items.Count, view.Content.ChildCount));
        Assert.True(cell is { ItemIndex: 1, RefList: not null, Mark.Name: "mark" });
        Assert.Same(view.Items[1], cell.Btn!.SceneObject);
    }

    [Fact]
    public void The_reveal_of_a_scroll_rect_skips_no_cell_and_adds_none_twice()
    {
        var animator = Show("""
            rect: { size: [1000, 100] }
            components:
              - ScrollRect: { content: Content, vertical: false }
              - ScrollRectAnimator: { prefab: ./Row.prefab, viewPortSize: 1000, itemSize: 400 }
            children:
              - name: Content
                rect: left
                components: [RowLayout: { spacing: 10, padding: { left: 20, right: 20 } }, SizeFitter: { horizontal: Preferred }]
            """).GetComponent<ScrollRectAnimator>()!;
        var content = animator.ScrollRect!.Content!;

        animator.Show(Records(10));
        // Long frames let several cells fall due at once, which is where one could be skipped.
        World.Step(2, seconds: 0.7f);
        Assert.Equal((4, false), (content.ChildCount, animator.ScrollRect.Enabled));
        // The end position is the viewport less the content: ten rows of 400, nine gaps of 10 and
        // 40 of padding make 4130, and 1000 - 4130 = -3130. At 1 / 1.6 of the way the content
        // stands at -1945.
        Assert.Equal(float.Lerp(30, -3130, 1 / 1.6f), content.AnchoredPosition.X, 0.1);

        animator.ForceStopAnimator();
        // The first stop adds the six rows still missing; the second must add nothing.
        animator.ForceStopAnimator();
        Assert.Equal(Enumerable.Range(0, 10).Select(i => $"#{i}"), TextsBelow(content));

        animator.Show(Records(10));
        // Steps far longer than the reveal must end exactly at the last position, with the ten old
        // rows replaced and scrolling enabled again.
        World.Step(2, seconds: 5);
        Assert.Equal((10, -3130, true), (content.ChildCount, content.AnchoredPosition.X, animator.ScrollRect.Enabled));
    }
}
