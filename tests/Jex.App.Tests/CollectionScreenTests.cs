/*
 * Drives the sample game's Collection screen with a simulated pointer, tab by tab: ledger,
 * keepsakes, watch and chart. The four helpers run in order in one open screen, each pressing its
 * own tab first, and share the game that is created at the menu. The test then leaves and reopens
 * the screen to see that the packed keepsakes were kept. World errors are checked once at the end,
 * so a step that logs one fails there.
 */
namespace Jex.App.Tests;

public sealed class CollectionScreenTests : IDisposable
{
    private readonly SampleGame game = SampleGame.AtMenu();

    private TestWorld World => game.World;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_page_of_the_collection_answers_to_the_pointer()
    {
        game.Open("Collection");
        ReadTheLedger();
        PackKeepsakes();
        PlanTheWatch();
        HandleTheChart();

        game.GoBack();
        game.Open("Collection");
        game.Press("Collection/Tabs/Keepsakes");
        World.Step();
        Assert.Equal("3 of 3 in the satchel", TextOf("Details/Tally"));
        game.GoBack();
        Assert.Empty(World.Errors);
    }

    private void ReadTheLedger()
    {
        game.Press("Collection/Tabs/Ledger");
        var list = World.Find<OSAScrollView>("Book/List");
        // Rows still move while the opening animation plays, so a position read earlier would
        // spoil the comparison below.
        game.WaitUntil(() => list.OSAPlayAnimatorInterface!.GetStopPlayAnimator);
        float below = World.CentreOf("Rows/99998").Y;
        World.Click("Rows/99999");
        World.StepSeconds(0.5f);
        // The click on row 99999 must shift its neighbour's centre by 104, within 0.1, once half a
        // second has passed.
        Assert.Equal(below - 104, World.CentreOf("Rows/99998").Y, 0.1);

        World.Pointer.Drag(World.CentreOf("List/Bar/Track/Handle"), new Vector2(0, -500));
        Assert.Equal("No. 1", TextOf("Rows/1/Number"));

        World.Pointer.Drag(World.CentreOf("Ledger/Banner"), new Vector2(-230, 0));
        World.StepSeconds(0.5f);
        var slide = World.Find<Transform>("Window/Strip").GetChild(1);
        Assert.NotEqual("The observatory", slide.GetComponentInChildren<Label>()!.Text);
    }

    private void PackKeepsakes()
    {
        Assert.Equal("6", TextOf("Keepsakes/News/Count"));
        game.Press("Collection/Tabs/Keepsakes");
        World.StepSeconds(0.2f);
        var grid = World.Find<OSAGridView>("Cabinet/Grid");
        // Four clicks meet a satchel that holds three: cells 0, 1 and 2 stay selected and the
        // fourth is refused.
        for (int cell = 0; cell < 4; cell++)
        {
            World.Pointer.Click(World.CentreOf(grid.CellOf(cell)!.Root));
            World.StepSeconds(0.3f);
        }

        Assert.Equal([0, 1, 2], grid.SelectionMarkModule!.Selected);
        Assert.Contains("full", TextOf("Details/Tally"));
        Assert.Equal("5", TextOf("Keepsakes/News/Count"));
    }

    private void PlanTheWatch()
    {
        game.Press("Collection/Tabs/Watch");
        World.Step(2);
        // The pointer stays down for half a second before it is released, and the wheel then gets
        // another half second to come to rest with a row centred on the band.
        World.Pointer.Drag(World.CentreOf("Month/Wheel"), new Vector2(0, 100), release: false);
        World.StepSeconds(0.5f);
        World.Pointer.Up();
        World.StepSeconds(0.5f);
        Assert.Contains("9 Hush", TextOf("Night/Forecast"));
        Assert.Equal(World.CentreOf("Month/Band").Y, World.CentreOf("Month/Wheel/Content/10").Y, 0.1);

        World.Pointer.Drag(World.CentreOf("Row/Suzu"), new Vector2(-480, 0), frames: 20);
        Assert.StartsWith("Suzu greets", TextOf("Party/Verdict"));
    }

    private void HandleTheChart()
    {
        game.Press("Collection/Tabs/Chart");
        var (sky, centre) = (World.Find<RectTransform>("Map/Sky"), World.CentreOf("Chart/Window"));
        World.Pointer.Drag(centre, new Vector2(100, 0));
        // A handle 62 above the dial's centre ends 62 to its left, which is a quarter turn, hence
        // the 90 degrees below.
        World.Pointer.Drag(World.CentreOf("Dial/North"), new Vector2(-62, -62));
        World.Pointer.Pinch(centre, 100, 300);

        Assert.InRange(World.CentreOf(sky).X - centre.X, 80, 101);
        Assert.Equal(90, sky.EulerAngles.Z, 0.1);
        Assert.InRange(sky.Parent!.LocalScale.X, 1.5f, 2);

        // The wheel zooms about the point under the pointer, which stays there, until the chart's smallest scale.
        game.Press("Chart/Reset");
        var point = centre + new Vector2(-150, 80);
        CanvasSpace.ScreenToLocal(sky, point, out var star);
        // Each scale follows from the one before at 1.15 a notch: 1.15^3 = 1.520875, then four
        // notches back give 1.15^-1. Nine more would give about 0.247, so the last case stops at
        // 0.45.
        foreach (var (notches, scale) in (ReadOnlySpan<(float, float)>)[(3, 1.520875f), (-4, 1 / 1.15f), (-9, 0.45f)])
        {
            World.Pointer.Wheel(point, notches);
            Assert.Equal(scale, sky.Parent!.LocalScale.X, 0.001);
            Assert.True(Vector2.Distance(point, CanvasSpace.LocalToScreen(sky, star)) < 0.5f, $"The star moved from {point}.");
        }
    }

    private string TextOf(string path) => World.Find<Label>(path).Text;
}
