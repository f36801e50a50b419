/*
 * Builds the shared scene for the character tests: layer and character tables, a striped picture,
 * and the atlas, avatar, skeleton and model made from it. The constructor writes and loads all of
 * this but does not start the story, so a test can still add components or take assets away. Start
 * then runs the first rows and Next releases one hold, both without passing time, so animation
 * clocks move only when a test steps the world. Pixel checks count from the middle of the screen.
 */
namespace Jex.Shell.Tests;

/// <summary>
/// A story on a drawn stage with one character of each kind, all 100 pixels square. The left half of a diced character or an
/// avatar shows its expression; the right half is its mouth or eyes. Each "WaitCustom" row holds until <see cref="Next"/>.
/// </summary>
internal sealed class TestCast : IDisposable
{
    /// <summary>
    /// The text opens with an empty line, so the first heading starts on a line of its own after
    /// the appended WaitCustom. A row with an empty name belongs to the character above it. The
    /// star in a blink or lip name stands for the current expression, as in "calm_shut". The last
    /// four aliases are wrong on purpose and must stay so for the tests of error messages.
    /// </summary>
    private const string Tables = """

        # Layer
        LayerName | Type | Order | X | FlipX
        Back | Bg | 0
        Middle | Character | 100
        Left | Character | 110 | -400
        Mirror | Character | 120 | 400 | true
        Front | Sprite | 200
        # Character
        CharacterName | Pattern | FileType | FileName | SubFileName | EyeBlink | LipSynch | body | eye | lip | IconRect
        Dee | calm | Dicing | dee.dicing | calm | Blink | Talk | | | | 25,0,50,50
        | glad | Dicing | dee.dicing | glad | Blink | Talk
        | lost | Dicing | dee.dicing | nothing
        Ava | calm | Avatar | ava.avatar | | Blink | Talk | red | calm | calm
        | glad | Avatar | ava.avatar | | Blink | Talk | green | glad | calm
        | lost | Avatar | ava.avatar | | | | purple
        Bones | | Spine | bones
        | small | Spine | small
        Model | | Custom | model.prefab
        # EyeBlink
        Label | IntervalMin | IntervalMax | RandomDouble | Name0 | Duration0
        *Blink | 3 | 3 | 0 | *_shut | 0.2
        # LipSynch
        Label | Interval | Name0 | Duration0
        *Talk | 0.1 | *_open | 0.1
        # Texture
        Label | Type | FileName
        white | Bg | white
        # Particle
        Label | FileName
        sparks | sparks
        # Alias
        Arg1 | Arg2
        both | [{name: slide}, {name: blush, track: 1}]
        body | [{name: slide}, {name: mouth, lip: true}]
        once | [{name: blush, noLoop: true, append: slide}]
        twice | [{name: blush}, {name: slide}]
        unknown | [{name: fly}]
        broken | [{name: slide
        no list | {name: slide}
        """;

    public TestCast(string rows)
    {
        // The added WaitCustom makes the story hold after the test's last row.
        Story = new TestStory(rows + "\nWaitCustom" + Tables);
        World.UseGraphics();
        BuiltInResources.Load<Template>("Story/Sound.prefab")!.Instantiate(Story.Engine.Transform);
        var voices = World.WriteSheet("ch1", new TestCue("vo_ch1_line", 440, 2) { Pause = (0.6, 1.4) });
        var load = AudioFileManager.LoadAcbFileAsync(voices, "ch1")!;
        // The voice file loads in the background, so the world is stepped until it is there; rows
        // can then play the voice at once.
        World.StepUntil(() => load.IsDone);

        // Stripes 50 wide: clear, red, green, blue, white.
        Color[] stripes = [Color.Clear, Color.Red, Color.Green, Color.Blue, Color.White];
        // Each stripe is one 50 pixel cell, so cell numbers in the atlas match the array: 1 is
        // red, 3 is blue. Written first, because the assets below refer to it.
        World.Folder.Write("stripes.png", TestStage.Paint(250, 50, x => stripes[x / 50]).EncodePng());
        Story.Assets["white"] = TestStage.Paint(1280, 720, _ => Color.White);
        // Cells run from the lower left, row by row. The left column is the expression, cell 3 at
        // the lower right is an open mouth, and cell 4 at the upper right is shut eyes.
        Add<DicingTextures>("dee.dicing", $"""
            cellSize: 50
            atlasTextures: [./stripes.png]
            textureDataList:
              - {Pattern("calm", "1, 0, 1, 0")}
              - {Pattern("calm_open", "1, 3, 1, 0")}
              - {Pattern("calm_shut", "1, 0, 1, 4")}
              - {Pattern("calm_shut_open", "1, 3, 1, 4")}
              - {Pattern("glad", "2, 0, 2, 0")}
            """);
        // Sprites that need only a name share the clear stripe, so they can be found without
        // painting over anything. Positions are offsets from the middle of the 100 pixel picture.
        Add<AvatarData>("ava.avatar", """
            picture: ./stripes.png
            size: [100, 100]
            categories:
              - name: body
                sprites: {red: {region: [50, 0, 50, 50], at: [-25, 25]}, green: {region: [100, 0, 50, 50], at: [-25, 25]}}
              - name: eye
                sprites:
                  calm: &clear {region: [0, 0, 50, 50]}
                  calm_shut: {region: [200, 0, 50, 50], at: [25, 25]}
                  glad: *clear
              - name: lip
                sprites: {calm: *clear, calm_open: {region: [150, 0, 50, 50], at: [25, -25]}}
              - name: option
                sprites: {hat_left: *clear, hat_right: *clear, scarf: *clear}
            """);
        // The body uses the white stripe, so a tint or an animated colour shows up unmixed. Scale
        // 2 turns 50 pixels into 100, and "slide" covers 400 pixels in 4 s.
        Add<SkeletonData>("bones.skeleton", """
            picture: ./stripes.png
            mix: 0
            bones: {body: {at: [0, 0]}}
            slots: {body: {region: [200, 0, 50, 50], scale: 2}}
            animations:
              slide: {ease: Linear, bones: {body: {move: [[0, 0, 0], [4, 400, 0]]}}}
              blush: {length: 0.5, slots: {body: {color: [[0, "#ff0000"]]}}}
              mouth: {length: 1}
              blue.exp3: {slots: {body: {color: [[0, "#0000ff"]]}}}
            """);
        Add<SkeletonData>("small.skeleton", """
            picture: ./stripes.png
            bones: {body: {at: [0, 0]}}
            slots: {body: {region: [150, 0, 50, 50]}}
            """);
        // Comes before the prefab, which refers to this file and to bones.skeleton.
        World.Folder.Write("model.states", """
            states: [{name: rest}, {name: slide, behaviours: [!PlaySkeletonMotion {animation: slide}]}]
            """);
        Add<Template>("model.prefab", """
            components:
              - SkeletonPlayer: {data: ./bones.skeleton}
              - SkeletonRenderer
              - StateAnimator: {graph: ./model.states}
              - PuppetExpressions: {names: [blue.exp3]}
              - PuppetMouth
              - PuppetChatter
              - Live2DLipSynch
              - AdvGraphicObjectLive2D
            """);
    }

    public TestStory Story { get; }

    public TestWorld World => Story.World;

    /// <summary>
    /// Throws with the name when the character is not on stage, so a wrong name fails clearly.
    /// </summary>
    public AdvGraphicObject this[string name] =>
        Story.Engine.GraphicManager.FindObject(name) ?? throw new KeyNotFoundException(name);

    /// <summary>
    /// With cells of 50 pixels a valid pattern needs 2 * 2 = 4 entries; the damaged atlas tests
    /// pass other lists.
    /// </summary>
    public static string Pattern(string name, string cells) =>
        $"{{name: {name}, atlasName: stripes, width: 100, height: 100, transparentIndex: 0, cellIndexList: [{cells}]}}";

    /// <summary>
    /// Writes the file, loads it and registers it under the asset's name, by which the story finds
    /// it: "dee.dicing" becomes "dee". If the load throws, nothing is registered.
    /// </summary>
    public T Add<T>(string file, string yaml) where T : Asset, ILoadable<T>
    {
        World.Folder.Write(file, yaml);
        var asset = World.Files.Load<T>(file);
        Story.Assets[asset.Name] = asset;
        return asset;
    }

    /// <summary>
    /// Gives null when the object lacks the component, despite the signature; some tests rely on
    /// that. A missing object still throws.
    /// </summary>
    public T Part<T>(string name) where T : class => this[name].GetComponentInChildren<T>()!;

    /// <summary>Runs the first rows, without letting time pass.</summary>
    public TestCast Start()
    {
        Story.Start();
        // Rows take several frames to run through, hence four steps of zero length.
        World.Step(4, seconds: 0);
        return this;
    }

    /// <summary>Runs the rows up to the next hold, without letting time pass.</summary>
    public void Next()
    {
        // This flag is what a WaitCustom row waits for; the frames after it let the following rows
        // run.
        Story.Engine.UiManager!.IsInputTrigCustom = true;
        World.Step(4, seconds: 0);
    }

    /// <summary>Steps for that long, and gives what was seen in each frame.</summary>
    public List<T> Watch<T>(float seconds, Func<T> look) =>
    [
        .. Enumerable.Range(0, (int)MathF.Round(seconds / TestWorld.FrameTime)).Select(_ =>
        {
            // Steps before looking, so the state at the time of the call is not in the list. The
            // list is filled before Watch returns, so the time has passed by then.
            World.Step();
            return look();
        }),
    ];

    /// <summary>Checks a pixel, counted from the middle of the screen.</summary>
    public void Expect(int x, int y, Color color) =>
        World.Screenshot().Expect(Screen.Width / 2 + x, Screen.Height / 2 + y, color, tolerance: 0.04f);

    public void Dispose() => Story.Dispose();
}
