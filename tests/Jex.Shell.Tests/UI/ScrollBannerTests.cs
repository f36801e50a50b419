/*
 * Drives a ScrollBanner of five numbered items through drags, automatic play and refills. The
 * constructor calls Init before the first Fill, and the tests read the outcome through Pages, the
 * texts of the previous, current and next page, and LitPoint, the index of the selected point.
 * Drag steps the world after the release so that the banner can come to rest, which Pages insists
 * on.
 */
namespace Jex.Shell.Tests;

public sealed class ScrollBannerTests : ListScene
{
    private readonly ScrollBanner banner;

    public ScrollBannerTests()
    {
        banner = Show("""
            rect: { size: [400, 100] }
            components:
              - ScrollBanner:
                  { content: Strip, itemPrefab: ./Row.prefab, pointPool: Pool, pointPrefab: Pool/Point, pointContent: Points }
            children:
              - { name: Strip, rect: top-left, components: [RowLayout: { spacing: 10, padding: { left: 5, right: 7 } }] }
              - name: Points
              - { name: Pool, children: [{ name: Point, components: [UIStateGroup, ColorState] }] }
            """).GetComponent<ScrollBanner>()!;
        banner.Init();
        Fill(5);
    }

    /// <summary>The three pages from left to right, which must be at rest.</summary>
    private string Pages
    {
        get
        {
            // The middle one of the three pages must sit on the banner's centre, so a read in the
            // midst of a slide fails here.
            Assert.Equal(World.CentreOf(banner), World.CentreOf(banner.Content!.GetChild(1)));
            return string.Concat(TextsBelow(banner.Content));
        }
    }

    private int LitPoint =>
        Array.FindIndex(banner.PointContent!.GetComponentsInChildren<UIStateGroup>(), point => point.State == UIStatus.Selected);

    /// <summary>
    /// The banner is 400 wide. 160 in 30 frames springs back, but 160 in 5 frames, 32 a frame,
    /// turns the page. 220 is over half the width and turns it even when slow; 630 is over one and
    /// a half widths and turns two.
    /// </summary>
    [Theory]
    [InlineData(-160, 30, "401", 0)]
    [InlineData(-160, 5, "012", 1)]
    [InlineData(220, 30, "340", 4)]
    [InlineData(-630, 63, "123", 2)]
    public void A_drag_turns_the_page_when_it_is_long_or_fast_enough(float distance, int frames, string pages, int point)
    {
        Drag(distance, frames);

        Assert.Equal((pages, point), (Pages, LitPoint));
    }

    [Fact]
    public void A_drag_that_sprang_back_does_not_count_towards_the_next()
    {
        Drag(160, 30);
        // Added together the two drags make 220, a distance that does turn the page when dragged
        // in one go.
        Drag(60, 30);

        Assert.Equal("401", Pages);
    }

    [Fact]
    public void It_advances_by_itself_and_an_interrupted_slide_is_finished()
    {
        banner.Play();
        World.StepSeconds(5.05f);
        Assert.True(banner.Moving);
        banner.Stop();
        Assert.Equal(("012", 1), (Pages, LitPoint));

        banner.Play();
        World.StepSeconds(5.05f);
        // Refilling in mid-slide starts over at item 0; with two items, item 1 stands on both
        // sides of it.
        Fill(2);
        World.StepSeconds(1);
        Assert.Equal(("101", 0), (Pages, LitPoint));
    }

    [Fact]
    public void One_item_stands_still_without_points_and_none_hides_the_banner()
    {
        Fill(1);
        Drag(-300, 10);
        Assert.Equal(("000", false), (Pages, banner.PointContent!.SceneObject.ActiveSelf));

        Fill(0);
        Assert.Equal(0, banner.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void A_fill_that_was_overtaken_changes_nothing()
    {
        var gate = new TaskCompletionSource();
        banner.BeforeHolderRefresh = (_, _) => gate.Task;
        Fill(9);
        banner.BeforeHolderRefresh = null;
        Fill(3);

        // Lets the fill of nine go on after the fill of three is done; had it won, the pages would
        // read "801".
        gate.SetResult();
        World.Step();

        Assert.Equal("201", Pages);
    }

    private void Fill(int count)
    {
        banner.FillDatas([.. Enumerable.Range(0, count).Select(i => new ScrollBannerItemData { Infos = [Text($"{i}")] })]);
        banner.Refresh();
        World.Step();
    }

    private void Drag(float distance, int frames)
    {
        World.Pointer.Drag(World.CentreOf(banner), new Vector2(distance, 0), frames);
        World.StepSeconds(0.2f);
    }
}
