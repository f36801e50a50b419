/*
 * Plays the village scene by dragging, clicking and pressing keys, and checks positions, cameras
 * and the objects present. xUnit makes a new instance for each test, so each launches its own
 * game: the constructor opens the village and waits until its shared sounds are loaded, and
 * Dispose closes the game. The village object is inactive during a talk and active again
 * afterwards, which is how TalkTo and the Escape test tell where the game stands.
 */
namespace Jex.App.Tests;

public sealed class VillageTests : IDisposable
{
    private static readonly Vector2 EmptySky = new(640, 620);

    private readonly SampleGame game = SampleGame.AtMenu();

    public VillageTests()
    {
        game.Open("Village");
        game.WaitUntil(() => SceneSet.Find("Seat")?.Transform.ChildCount > 0 && SceneSet.Find("BackButton") is not null);

        // The village's own music and ambience, which its talks share.
        game.WaitUntil(() => AudioFileManager.IsExistAcb("village_lanterns") && AudioFileManager.IsExistAcb("night_insects"));
    }

    private TestWorld World => game.World;
    private static Transform Player => SceneSet.FindWithTag("Player")!.Transform;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_player_runs_to_Oren_whose_talk_plays_returns_and_brings_Suzu()
    {
        Assert.Null(SceneSet.Find("Suzu"));
        Assert.Equal(3, World.Find<Transform>("Stroll").GetComponentsInChildren<SkeletonPlayer>().Length);

        // The pointer stays down, so the player keeps running until Up.
        World.Pointer.Drag(EmptySky, new Vector2(200, 0), release: false);
        World.StepUntil(() => Player.Position.X > 8);
        World.Pointer.Up();
        Assert.Equal("Focus", Camera.Main!.GetComponent<CameraBrain>()!.ActiveCamera!.Name);

        // Oren's talks have no sound of their own, and Suzu's only two effects.
        Assert.Empty(TalkTo("Oren"));
        Assert.NotNull(SceneSet.Find("Suzu"));
        // After the talk the player stands where the run ended, just past 8.
        Assert.InRange(Player.Position.X, 8, 8.2f);
        Assert.Empty(TalkTo("Oren"));

        Player.Position = new Vector3(14.5f, 0, 0);
        Assert.Equal(["Sfx"], TalkTo("Suzu"));
        Assert.NotNull(SceneSet.Find("SkyLanterns"));

        game.GoBack();
        Assert.Null(SceneSet.FindFirst<PlayerController>(includeInactive: true));
        Assert.Empty(World.Errors);
    }

    [Fact]
    public void Neither_view_leaves_the_street_at_any_window_shape()
    {
        foreach (var (width, height) in new[] { (1280, 720), (1680, 720), (540, 960) })
        {
            Screen.Resize(width, height);
            World.Step();
            var middle = new Vector2(width / 2f, height * 0.8f);
            // Starts two units from the left limit of -19, which three seconds of dragging are
            // enough to reach.
            Player.Position = new Vector3(-17, 0, 0);
            World.Pointer.Drag(middle, new Vector2(-200, 0), release: false);
            World.StepSeconds(3);
            World.Pointer.Up();
            Assert.Equal(-19, Player.Position.X);
            // The view stops about 6.5 units short of the player, and does so in all three window
            // shapes.
            Assert.InRange(Camera.Main!.Transform.Position.X, -12.6f, -12.4f);

            game.Press("Hud/Lookout");
            // Starts 10 pixels inside the right edge to have the whole width to travel: in a
            // window 540 wide, from 530 to -10. This drag moves the view alone, and the player
            // stays at -19.
            World.Pointer.Drag(middle with { X = width - 10 }, new Vector2(-width, 0), release: false);
            World.StepSeconds(4);
            World.Pointer.Up();
            Assert.Equal(-19, Player.Position.X);
            Assert.InRange(Camera.Main.Transform.Position.X, 5, 10);
            // A second press returns to the first view, from which the next shape starts.
            game.Press("Hud/Lookout");
        }
        Assert.Empty(World.Errors);
    }

    [Theory]
    [InlineData("Skeleton previewers", "Moves/skill1")]
    [InlineData("Skill and effect tests", "Effects/Sparks")]
    [InlineData("Portrait scale test", "Portrait")]
    [InlineData("Cut-in line", "Line/9")]
    [InlineData("Example actors", "Bait")]
    public void A_tool_opens_from_the_cheat_panel_and_leads_back(string entry, string part)
    {
        World.StepSeconds(1);
        World.PressKey(Key.BackQuote);
        // Single fails unless exactly one label has this text. The click goes to the button under
        // the same parent, not to the label.
        var cell = SceneSet.FindAll<Label>().Single(label => label.Text == entry).Transform.Parent!;
        World.Pointer.Click(World.CentreOf(cell.Find("Btn")!));
        game.WaitUntil(() => SceneSet.Find("Help") is not null && SceneSet.Find("BackButton") is not null);
        World.PressKey(Key.Space);
        World.StepSeconds(0.6f);
        Assert.NotNull(SceneSet.Find(part));

        World.PressKey(Key.Escape);
        game.WaitUntil(() => SceneSet.Find("Scenery") is not null);
        // Looks again five steps later, since an Escape that the village took as well would lead
        // on to the menu.
        World.Step(5);
        Assert.NotNull(SceneSet.Find("Scenery"));
        Assert.Empty(World.Errors);
    }

    [Fact]
    public void Escape_leaves_a_talk_for_the_village_and_then_the_village_for_the_menu()
    {
        World.Pointer.Drag(EmptySky, new Vector2(200, 0), release: false);
        World.StepUntil(() => Player.Position.X > 8);
        World.Pointer.Up();
        World.StepSeconds(0.2f);
        var village = SceneSet.Find("Village")!;
        World.Pointer.Click(Camera.Main!.WorldToScreen(village.Transform.Find("Oren")!.Position + Vector3.UnitY).XY);
        // The talk must have hidden the village and be showing its message window before Escape is
        // pressed. While there is no engine yet, the comparison is false and the wait goes on.
        game.WaitUntil(() =>
        {
            World.Step(seconds: 0.2f);
            return !village.ActiveSelf && SceneSet.FindFirst<AdvEngine>()?.UiManager?.IsShowingMessageWindow == true;
        });

        World.PressKey(Key.Escape);
        game.WaitUntil(() => village.ActiveSelf);
        World.Step(5);
        Assert.True(village.ActiveSelf);

        World.PressKey(Key.Escape);
        game.WaitForMenu();
        Assert.Empty(World.Errors);
    }

    /// <returns>The cue sheets that were loaded meanwhile.</returns>
    private List<string> TalkTo(string npc)
    {
        List<string> loaded = [];
        // Kept in a variable so that it can be taken off again below. Each call thus reports only
        // its own talk, and sheets that were loaded before do not appear.
        Action<CueSheetRecord> record = sheet => loaded.Add(sheet.Name);
        AudioFileManager.OnLoadCompleted += record;
        World.StepSeconds(0.2f);
        var village = SceneSet.Find("Village")!;
        World.Pointer.Click(Camera.Main!.WorldToScreen(village.Transform.Find(npc)!.Position + Vector3.UnitY).XY);
        // An inactive village tells that the click has reached the character and the talk has
        // begun.
        game.WaitUntil(() => !village.ActiveSelf);

        var reader = new SceneObject("Unattended").AddComponent<AdvAgingTest>();
        (reader.clearOnEnd, reader.waitTime) = (false, 0.1f);
        game.WaitUntil(() =>
        {
            // Set on each pass, because the engine may not be there on the first ones. Without an
            // engine the assignment is skipped.
            SceneSet.FindFirst<AdvEngine>()?.IsAutoBrPage = true;
            World.Step(seconds: 0.2f);
            return village.ActiveSelf;
        });
        // Removed, with one step to follow, so that a later talk in the same test has only its own
        // reader.
        reader.SceneObject.Destroy();
        World.Step();
        AudioFileManager.OnLoadCompleted -= record;
        return loaded;
    }
}
