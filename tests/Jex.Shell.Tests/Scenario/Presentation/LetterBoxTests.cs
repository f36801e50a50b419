/*
 * Checks how the game screen fits the window, how the camera's zoom lasts, and where clicks land.
 * Each test builds its own world or stage, changes the window, camera or pointer through it, then
 * reads sizes, pixels or a list of clicks.
 */
namespace Jex.Shell.Tests;

public sealed class LetterBoxTests
{
    /// <summary>
    /// A narrow window keeps the width of 1280 and grows in height: 1280 * 768 / 1024 = 960. A wide
    /// one keeps the height of 720 and widens up to maxWidth: an aspect of 2 gives 1440, but 3
    /// would give 2160 and stops at 1680. The camera size is half the height at 100 pixels to a
    /// unit, so 960 gives 4.8.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 1280, 1280, 960, 4.8f)]
    [InlineData(2520, 1080, 1280, 1280, 720, 3.6f)]
    [InlineData(2000, 1000, 1680, 1440, 720, 3.6f)]
    [InlineData(3000, 1000, 1680, 1680, 720, 3.6f)]
    public void The_game_screen_and_a_canvas_on_it_follow_the_window(
        int w, int h, int maxWidth, int width, int height, float size)
    {
        using var world = new TestWorld();
        var root = world.Spawn($$"""
            children:
            - { name: Eye, components: [Camera, { LetterBoxCamera: { isFlexible: true, maxWidth: {{maxWidth}} } }] }
            - { name: Board, components: [{ UiCanvas: { mode: World, camera: ../Eye } }, UguiLetterBoxCanvasScaler] }
            """);
        world.Step();

        Screen.Resize(w, h);
        world.Step();

        var board = world.Find<RectTransform>("Board");
        Assert.Equal((new(width, height), 0.01f), (Vector2.Round(board.Size), board.LocalScale.X));
        Assert.Equal(size, root.GetComponentInChildren<Camera>()!.OrthographicSize, 3);
    }

    /// <summary>
    /// The picture keeps 16:9, so 640 by 480 leaves (480 - 360) / 2 = 60 above and below, and 840
    /// by 360 leaves (840 - 640) / 2 = 100 at each side.
    /// </summary>
    [Theory]
    [InlineData(640, 480, 0, 60)]
    [InlineData(840, 360, 100, 0)]
    public void A_background_is_boxed_by_black_bars(int width, int height, int barX, int barY)
    {
        using var stage = new TestStage("Bg | green").Start();

        Screen.Resize(width, height);

        var picture = stage.World.Screenshot();
        var inside = new Rect(barX, barY, width - 2 * barX, height - 2 * barY);
        Assert.Equal(inside.Width * inside.Height, picture.Count(color => color == Color.Green, inside));
        // The inside is already known to be all green, so this many black pixels must fill the
        // bars exactly.
        Assert.Equal(width * height - inside.Width * inside.Height, picture.Count(color => color == Color.Black));
    }

    [Fact]
    public void A_zoom_and_place_are_kept_through_a_stop_without_image_effects_and_undone_by_the_end_of_the_story()
    {
        using var stage = new TestStage("Sprite | dot | Arg4=100\nText=a\nText=b").Start();
        var root = stage.Story.Engine.CameraManager!.FindCameraRoot("SpriteCamera")!;
        root.LetterBoxCamera!.SetZoom2D(2, new Vector2(100, 0));
        root.Transform.LocalPosition = Vector3.UnitY;
        root.LetterBoxCamera.SceneObject.AddComponent<SepiaTone>();

        stage.Story.Tap();
        stage.Story.RunToStop();
        // The zoom centre comes to the middle of the screen, and one unit up at zoom 2 lowers the
        // picture by 200. The dot then covers -100 to 100 by -300 to -100, and this point lies
        // just inside its corner.
        stage.Expect(-90, -290, Color.Green);
        Assert.Empty(root.LetterBoxCamera.GetComponents<ImageEffectBase>());

        stage.Story.Tap();
        stage.Next();
        stage.Story.RunToEnd();
        Assert.Equal((Vector3.Zero, 1), (root.LetterBoxCamera.Transform.Position, root.LetterBoxCamera.Zoom2D));
        Assert.Equal(0, stage.Manager.Transform.ChildCount);
    }

    [Fact]
    public void The_background_takes_the_clicks_that_no_stage_object_does()
    {
        using var stage = new TestStage("Sprite | dot").Start();
        var background = stage.World.Spawn("components: [UguiBackgroundRaycastReciever, AdvClickEvent]");
        List<string> clicks = [];
        background.GetComponent<AdvClickEvent>()!.AddClickEvent(false, null, _ => clicks.Add("background"));
        stage.Manager.AddClickEvent("dot", false, null, _ => clicks.Add("dot"));

        stage.World.Pointer.Click(new Vector2(640, 360));
        stage.World.Pointer.Click(new Vector2(10, 10));
        background.SetActive(false);
        stage.World.Pointer.Click(new Vector2(10, 10));

        // The third click hits an inactive background, so three clicks leave two entries.
        Assert.Equal(["dot", "background"], clicks);
    }
}
