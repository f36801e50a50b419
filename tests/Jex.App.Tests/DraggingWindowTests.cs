namespace Jex.App.Tests;

public sealed class DraggingWindowTests : IDisposable
{
    private const string TookClick = " busy start";

    private readonly PublishedGame published = new();
    private readonly SampleGame rehearsal;
    private RunningApp? app;

    public DraggingWindowTests()
    {
        // A first launch inside this process leaves the downloads behind, and tells where things are on the screen.
        rehearsal = new SampleGame(published);
        rehearsal.AnswerFirstQuestions();
        rehearsal.WaitForMenu();
    }

    public void Dispose()
    {
        if (app is null)
            rehearsal.Dispose();
        app?.Dispose();
        published.Dispose();
    }

    [Fact]
    public void The_ledger_is_dragged_by_its_rows_without_a_click_before_and_after_a_resize()
    {
        var entry = rehearsal.World.CentreOf("TitleMenu/Menu/Collection");
        rehearsal.Open("Collection");
        rehearsal.Press("Collection/Tabs/Ledger");
        var shapes = new[] { (Width: 1280, Height: 720), (Width: 900, Height: 600) }.Select(shape =>
        {
            Screen.Resize(shape.Width, shape.Height);
            rehearsal.World.Step(2);

            // A row's own centre, not the list's, which may fall between two rows.
            return (shape.Width, shape.Height, Row: rehearsal.World.CentreOf("Book/List/Rows/99999"));
        }).ToList();

        var window = Launch("Collection", entry);
        foreach (var (width, height, row) in shapes)
        {
            window.Resize(width, height);
            ClickRow(row);
            var (pressed, last) = (Rows().Count, Rows()[^1]);

            window.Drag(row - new Vector2(0, 120), new Vector2(0, 280));
            window.Drag(row - new Vector2(0, 120), new Vector2(0, 280));
            Assert.Equal(pressed, Rows().Count);

            ClickRow(row);
            Assert.InRange(last - Rows()[^1], 3, 30);
        }
        Assert.Empty(window.Errors);

        // A row is named after its record.
        List<int> Rows() => [.. window.Output.Where(line => line.EndsWith(TookClick))
            .Select(line => int.TryParse(line.Split(' ')[^3], out var id) ? id : 0).Where(id => id > 0)];

        // After a drag the rows may have come to rest with a gap under the point, so a tap that took no click is tried again
        // lower down; but only once the app has had ample time for the one before, or a slow answer would count twice.
        void ClickRow(Vector2 near)
        {
            var before = Rows().Count;
            for (int tries = 0; ; tries++)
            {
                window.Click(near + new Vector2(0, tries % 2 * 20));
                var waiting = System.Diagnostics.Stopwatch.StartNew();
                window.WaitUntil(() => Rows().Count > before || waiting.Elapsed > TimeSpan.FromSeconds(3), "a row answers");
                if (Rows().Count > before)
                    return;
                Assert.True(tries < 20, "No row takes a click.");
            }
        }
    }

    [Fact]
    public void Dragging_walks_the_player_to_a_villager_who_takes_a_click()
    {
        var window = Launch("Village", rehearsal.World.CentreOf("TitleMenu/Menu/Village"));

        // Nobody stands in the middle of the view until the player is near enough for a villager to take it.
        window.WaitUntil(() => window.Output.Any(line => line.EndsWith("NpcClick")) || WalkAndTap(), "a villager takes a click");
        Assert.Empty(window.Errors);

        bool WalkAndTap()
        {
            window.Drag(new Vector2(640, 620), new Vector2(55, 0));
            return Tap(new Vector2(640, 300));
        }
    }

    private RunningApp Launch(string entry, Vector2 point)
    {
        rehearsal.Dispose();
        var window = app = new RunningApp("--shipped", published.Shipped, "--data", published.Data);
        window.WaitUntil(() => window.Output.Any(line => line.EndsWith($" {entry}{TookClick}")) || Tap(point), $"{entry} opens");
        return window;
    }

    /// <returns>False, so that a wait goes on.</returns>
    private bool Tap(Vector2 point)
    {
        app!.Click(point);
        System.Threading.Thread.Sleep(250);
        return false;
    }
}
