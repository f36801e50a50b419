/*
 * Checks the list views that fill their cells from records, mostly how filling, pictures that
 * arrive late and the appearing animation work together. A test usually sets Data and refreshes
 * through Fill, then steps the world and compares the visible cells by text, mark count or
 * animator state. Pictures come from a slow provider that holds each request until the test calls
 * Arrive, so a test can act while a fill is still pending. The provider reaches cells through
 * their creation callback and must be set up before the first fill.
 */
namespace Jex.Shell.Tests;

public sealed class BoundListTests : ListScene
{
    private const string Star = "UI/star.png";
    private const string Check = "UI/check.png";

    private readonly SlowProvider art = new();

    [Fact]
    public void Dragging_from_a_button_scrolls_the_list_without_clicking()
    {
        var clicks = new List<int>();
        var list = Make<OSAScrollView>();
        list.CreateCellAction = cell => cell.Root.GetComponent<CommonButton>()!.SetClickAction(_ => clicks.Add(cell.ItemIndex));
        Fill(list, Records(100));
        World.Step(3);

        World.Pointer.Drag(World.CentreOf("View/Content/2"), new Vector2(0, 250), release: false);
        // Holding still before the release lets the drag speed die down, so the list stays at
        // offset 250, where rows 2 to 6 are in view.
        World.StepSeconds(0.5f);
        World.Pointer.Up();
        Assert.Empty(clicks);
        Assert.Equal(["#2", "#3", "#4", "#5", "#6"], list.VisibleHolders.Select(TextOf));

        // A plain click must still work, which shows that the drag suppressed only its own click.
        World.Click("View/Content/5");
        Assert.Equal([5], clicks);
    }

    [Fact]
    public void A_list_that_is_absurdly_tall_makes_a_bounded_number_of_cells()
    {
        var list = Make<OSAScrollView>();
        list.RectTransform.SizeDelta = new Vector2(300, 1e9f);

        Fill(list, Records(2000));

        // A height of 1e9 has room for all 2000 records, so only the upper limit on holders can
        // stop at 1024.
        Assert.Equal(1024, list.VisibleHolders.Count);
    }

    [Fact]
    public void Cells_appear_one_by_one_each_after_its_picture_and_a_plain_refresh_shows_all()
    {
        var list = WithArt(Make<OSAScrollView>(beside: "OSASequencePlayAnimator"));
        var records = Records(9);
        // Only the third cell has to wait for a picture.
        records[2].InjectInfos = [Picture(Star)];

        Fill(list, records);
        Assert.Equal("F---", States(list));
        World.StepSeconds(0.15f);
        Assert.Equal("FF--", States(list));
        World.StepSeconds(1);
        // A whole second changes nothing: the third cell waits for its picture, and the fourth
        // waits behind the third.
        Assert.Equal("FF--", States(list));
        art.Arrive(Star);
        World.Step(2);
        Assert.Equal("FFF-", States(list));

        list.Data = Records(3);
        // Without the begin animation the cells go straight to RefreshEnd, although the view still
        // has its sequence animator.
        list.Refresh(false, false, isPlayBegineAni: false);
        World.StepSeconds(1);
        Assert.Equal("EEE", States(list));
    }

    [Fact]
    public void Removing_an_item_during_a_sequence_leaves_no_cell_hidden()
    {
        var list = Make<OSAScrollView>(beside: "OSASequencePlayAnimator");
        Fill(list, Records(9));

        // The record goes first and the list is told afterwards, so the cells it refills read the
        // shortened data. Eight records remain, enough for four visible cells, and each must
        // finish its animation.
        list.Data.RemoveAt(0);
        list.RemoveItems(0, 1);
        World.StepSeconds(1);

        Assert.Equal("FFFF", States(list));
    }

    [Fact]
    public void Edited_records_and_marks_show_on_a_forced_update()
    {
        var list = Make<OSAScrollView>(
            "selectMarkPrefab: ./Mark.prefab, selectionMarkModule: .",
            "OSASelectionMarkModule: { markPrefab: ./Mark.prefab, max: 2 }");
        list.Data = Records(9);
        list.ResetItems(9);
        (list.Data[1].ExtraRefInfo, list.Data[1].Selected, list.Data[2].Selected) = (Text("edited"), true, true);
        list.SelectedIndexList.Add(1);

        list.ForceUpdateCellViewsHolderWithIdx(1);
        // An index beyond the nine items must be ignored without an error.
        list.ForceUpdateCellViewsHolderWithIdx(99);
        list.ForceUpdateCellViewsHolder(list.GetItemViewsHolderByRealIndex(2)!);
        list.SetMarkTr(true, list.HolderOf(3)!);
        Assert.Equal("edited", TextOf(list.HolderOf(1)));
        // Row 1 has both kinds of mark, row 2 only the module's, and row 3 only the one set
        // directly by SetMarkTr.
        Assert.Equal([0, 2, 1, 1], list.VisibleHolders.Select(MarksOn));

        list.ResetAllMark();
        list.SelectionMarkModule!.ClearMarkByIndex(2);
        // ResetAllMark takes the list's own marks off rows 1 and 3, and ClearMarkByIndex takes the
        // module's off item 2, so only the module's mark on row 1 is left.
        Assert.Equal([0, 1, 0, 0], list.VisibleHolders.Select(MarksOn));

        list.SelectionMarkModule.DestroyAll();
        World.Step();
        Assert.All(list.VisibleHolders, cell => Assert.Equal(1, cell.MarkCenter!.ChildCount));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_slow_picture_never_lands_in_a_cell_filled_anew(bool newRecordHasSlots)
    {
        var list = WithArt(Make<OSAScrollView>());
        Fill(list, [new() { InjectInfos = [Picture(Star)], ExtraRefInfo = Text("stale") }]);
        // The second fill reuses the cell while the star is still on its way. With no slots in the
        // new record there is nothing to wait for, yet the old request must be dropped all the
        // same.
        Fill(list, [new() { InjectInfos = newRecordHasSlots ? [Picture(Check)] : null, ExtraRefInfo = Text("fresh") }]);
        var (cell, key) = (list.HolderOf(0)!, list.GetCellRefreshUniTask(0));

        art.Arrive(Star);
        World.Step();
        Assert.Null(World.Find<Image>("View/Content/0/Picture").Sprite);
        // A token is registered under the cell's key only while a fill is pending: here the one
        // waiting for the check picture, or none.
        Assert.Equal(newRecordHasSlots, CancellationTokenMgr.TryGet(key) is not null);
        if (newRecordHasSlots)
            art.Arrive(Check);
        World.Step();

        Assert.Equal(("fresh", "E"), (TextOf(cell), States(list)));
        Assert.Null(CancellationTokenMgr.TryGet(key));
    }

    [Fact]
    public void A_failing_provider_is_logged_and_holds_no_cell_up()
    {
        var list = WithArt(Make<OSAScrollView>(beside: "OSASequencePlayAnimator"));
        var records = Records(3);
        records[0].InjectInfos = [Picture("broken")];

        Fill(list, records);
        art.Arrive("broken");
        World.StepSeconds(1);

        // The first cell's failure must count as finished, or the two behind it would wait for
        // ever.
        Assert.Equal("FFF", States(list));
        Assert.Single(World.Errors);
    }

    [Fact]
    public void Destroying_a_view_ends_its_fills()
    {
        var list = WithArt(Make<OSAScrollView>());
        Fill(list, [new() { InjectInfos = [Picture(Star)] }]);
        var key = list.GetCellRefreshUniTask(0);

        // The star never arrives in this test, so only the destruction can end the fill and remove
        // its token.
        list.SceneObject.DestroyNow();

        Assert.Null(CancellationTokenMgr.TryGet(key));
    }

    [Fact]
    public void The_injectors_show_their_records_from_the_first_and_take_none()
    {
        var slots = Show("""
            rect: { size: [400, 400] }
            components:
              - ComponentRefList:
                  compoentRefs:
                    - !OSAScrollViewInjector { key: list, component: List }
                    - !OSAGridViewInjector { key: grid, component: Grid }
            children:
              - { name: List, rect: stretch, components: [OSAScrollView: { settings: { itemTemplate: ./Row.prefab } }] }
              - { name: Grid, rect: stretch, components: [OSAGridView: { settings: { itemTemplate: ./Cell.prefab } }] }
            """).GetComponent<ComponentRefList>()!;
        var (list, grid) = (slots.GetComponentRef<OSAScrollView>("list")!, slots.GetComponentRef<OSAGridView>("grid")!);

        foreach (var count in new[] { 200, 100, 0, 3 })
        {
            // Both slots get the same list object, so an injector that removed records from it
            // would leave the other view short.
            var value = new PrimitiveValue<List<OSACellData>>(Records(count));
            slots.Inject([new() { Key = "list", PrimitiveValue = value }, new() { Key = "grid", PrimitiveValue = value }]);

            var texts = Enumerable.Range(0, count).Select(i => $"#{i}");
            Assert.Equal(texts.Take(4), list.VisibleHolders.Select(TextOf));
            Assert.Equal(texts.Take(16), grid.VisibleCells.Select(TextOf));
            // Scrolling away makes the next round prove that an injection starts again from the
            // first record. Index 90 lies beyond the data in the rounds of 0 and 3, which must do
            // no harm.
            list.ScrollTo(90);
            grid.ScrollTo(90);
        }
    }

    [Fact]
    public void The_date_picker_reports_each_item_that_comes_to_the_line_once_and_lets_a_sequence_finish()
    {
        var focused = new List<int>();
        // The line lies at 0.375 × 400 = 150 from the top, the middle of row 1, so item 1 is the
        // first to be reported.
        var picker = Make<DatePickerScrollView>("focusY: 0.375", "OSASequencePlayAnimator");
        picker.Data = Records(30);
        picker.OnFocusChanged = cell => focused.Add(cell.ItemIndex);
        World.Step();
        picker.OSAPlayAnimatorInterface!.StartPlayAnimator();
        World.StepSeconds(1);
        Assert.Equal("FFFF", States(picker));

        World.Pointer.Drag(World.CentreOf(picker), new Vector2(0, 200), frames: 20, release: false);
        // A drag of 200 moves rows 2 and 3 to the line in turn. It is spread over 20 frames so
        // that row 2 is not jumped over.
        Assert.Equal([1, 2, 3], focused);
        Assert.Same(picker.HolderOf(3)!.Root, picker.Settings.Content!.Children[^1]);

        picker.Refresh();
        World.Step(5);
        // A refresh reports the focused item once more, but the frames after it do not repeat the
        // report.
        Assert.Equal([1, 2, 3, 3], focused);
    }

    private static void Fill(OSAScrollView list, List<OSACellData> records)
    {
        list.Data = records;
        list.Refresh(false, false, isPlayBegineAni: true);
    }

    private static ComponentRefInjectInfo Picture(string key) => new() { Key = "picture", AssetKey = key };

    /// <summary>
    /// Gives one letter per visible cell, in order; a state outside the three known ones becomes a
    /// question mark and fails the comparison.
    /// </summary>
    private static string States(BoundListView list) => string.Concat(list.VisibleHolders.Select(cell =>
        cell.Animator!.CurrentName switch { "RefreshBegin" => '-', "RefreshEnd" => 'E', "FirstRefreshEnd" => 'F', _ => '?' }));

    /// <summary>
    /// Replaces any CreateCellAction set before, and reaches only cells created after the call.
    /// </summary>
    private OSAScrollView WithArt(OSAScrollView list)
    {
        var db = new AssetProviderDb();
        db.AddAllRoundProvider("art", art);
        list.CreateCellAction = cell => cell.ComponentRefList!.ProviderDb = db;
        return list;
    }
}
