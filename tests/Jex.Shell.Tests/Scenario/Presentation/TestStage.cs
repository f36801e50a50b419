namespace Jex.Shell.Tests;

/// <summary>A story on a drawn stage with plain pictures. Each "WaitCustom" row holds it until <see cref="Next"/>.</summary>
internal sealed class TestStage : IDisposable
{
    private const string Tables = """

        # Layer
        LayerName | Type | Order | X | Align | FlipX
        Back | Bg | 0
        Middle | Character | 100
        Left | Character | 101 | -400
        Front | Sprite | 200
        Corner | Sprite | 201 | | BottomLeft | true
        # Character
        CharacterName | NameText | Pattern | FileName | ManpuX | ManpuY | Conditional
        Ann | Annie | calm | small_red | 150 | 200
        | | glad | small_green
        | | mood | small_blue | | | sad
        | | | small_red
        Bob | | | small_blue
        # Param
        Label | Type | Value
        who | String | Ann
        sad | Bool
        # Texture
        Label | Type | FileName | FileType | RenderTexture | RenderRect
        red | Bg | red
        green | Bg | green
        blue | Event | blue
        inset | Bg | small_blue
        dot | Sprite | small_green
        half | Sprite | half

        """;

    /// <param name="textures">More rows for the Texture sheet.</param>
    public TestStage(string rows, string textures = "")
    {
        Story = new TestStory(rows + "\nWaitCustom" + Tables + textures);
        World.UseGraphics();
        foreach (var (name, color) in ((string, Color)[])[("red", Color.Red), ("green", Color.Green), ("blue", Color.Blue)])
        {
            Story.Assets[name] = Paint(1280, 720, _ => color);
            Story.Assets["small_" + name] = Paint(100, 100, _ => color);
        }
        Story.Assets["half"] = Paint(100, 100, x => x < 50 ? Color.White : Color.Clear);
    }

    public TestStory Story { get; }

    public TestWorld World => Story.World;

    public AdvGraphicManager Manager => Story.Engine.GraphicManager;

    public AdvGraphicObject this[string name] => Manager.FindObject(name) ?? throw new KeyNotFoundException(name);

    /// <summary>Every graphic object, those that are only fading out included.</summary>
    public string[] Alive => [.. Manager.GetComponentsInChildren<AdvGraphicObject>().Select(graphic => graphic.Name)];

    /// <summary>A picture of upright stripes.</summary>
    public static Texture Paint(int width, int height, Func<int, Color> column)
    {
        var line = new Texture(width, 1);
        for (var x = 0; x < width; x++)
            line.SetPixel(x, 0, column(x));
        var (row, pixels) = (line.GetPixels(), new byte[width * height * 4]);
        for (var y = 0; y < height; y++)
            row.CopyTo(pixels, y * row.Length);
        var texture = new Texture(width, height);
        texture.SetPixels(pixels);
        return texture;
    }

    public void AddTemplate(string name, string yaml)
    {
        World.Folder.Write(name + ".prefab", yaml);
        Story.Assets[name] = World.Files.Load<Template>(name);
    }

    /// <summary>
    /// Runs the first rows and lets their fades end; there the story is saved and loaded back. The later holds are left as
    /// they are, being where tests look at fades under way, which no save form keeps.
    /// </summary>
    public TestStage Start()
    {
        Story.Start();
        World.Step(3, seconds: 0);
        Pass(1);
        Story.Reload();
        return this;
    }

    /// <summary>Runs the rows up to the next hold, without letting time pass.</summary>
    public void Next()
    {
        Story.Engine.UiManager!.IsInputTrigCustom = true;
        World.Step(4, seconds: 0);
    }

    public void Pass(float seconds) => World.Step(10, seconds / 10);

    /// <summary>Checks a pixel, counted from the middle of the screen.</summary>
    public void Expect(int x, int y, Color color) =>
        World.Screenshot().Expect(Screen.Width / 2 + x, Screen.Height / 2 + y, color, tolerance: 0.03f);

    public void Dispose() => Story.Dispose();
}
