/*
 * Checks that tweens and fades survive saving in the middle of their run. Both theories play rows
 * in a first stage, save each layer group to bytes, and load those bytes into a stage with an
 * empty story, twice over, so that a form written by a loaded stage is read as well. Loops must go
 * on from the same moment, while fades must come back finished. Save and Load carry the state
 * between stages, and Sample moves time on while it measures.
 */
namespace Jex.Shell.Tests;

/// <summary>
/// A stage saved while something on it was under way, read into a fresh engine, played on, saved and read into another.
/// </summary>
public sealed class StageSaveTests
{
    /// <summary>
    /// The two rows differ only in label and picture, so going from one to the other swaps the
    /// image and leaves the cut-out the same.
    /// </summary>
    private const string Textures = """
        red_cut | Sprite | red | | DefaultShader | 600,0,200,100
        green_cut | Sprite | green | | DefaultShader | 600,0,200,100
        """;

    // Each sample is a tenth of a second; 24 of them see two passes, there and back again for a ping-pong.
    private const int Samples = 24;

    /// <summary>
    /// Picks the property that Sample reads. Alpha is served by the default arm there, so a new
    /// member without an arm of its own would be measured as alpha.
    /// </summary>
    public enum Measure
    {
        X,
        Scale,
        Angle,
        Alpha,
    }

    /// <summary>The loops go from the dot's place at the centre by 100 pixels, to twice its size, or by a quarter turn.</summary>
    [Theory]
    [InlineData("MoveBy", "x=100", "loop=0", Measure.X, 0, 100)]
    [InlineData("MoveBy", "x=100", "pingPong=0", Measure.X, 0, 100)]
    [InlineData("MoveAdd", "x=100 y=0", "loop=0", Measure.X, 0, 100)]
    [InlineData("MoveAdd", "x=100", "pingPong=0", Measure.X, 0, 100)]
    [InlineData("MoveTo", "x=100", "pingPong=0", Measure.X, 0, 100)]
    [InlineData("ScaleBy", "x=2", "loop=0", Measure.Scale, 1, 2)]
    [InlineData("ScaleAdd", "x=1", "pingPong=0", Measure.Scale, 1, 2)]
    [InlineData("RotateBy", "z=0.25", "pingPong=0", Measure.Angle, 0, 90)]
    [InlineData("RotateAdd", "z=90", "loop=0", Measure.Angle, 0, 90)]
    [InlineData("ColorTo", "alpha=0", "pingPong=0", Measure.Alpha, 0, 1)]
    public void A_loop_read_back_runs_over_its_own_range_from_where_it_was_however_often_it_is_saved(
        string type, string arguments, string loop, Measure measure, float low, float high)
    {
        // The first stop comes at WaitCustom with the dot at rest, so the tween starts only on
        // Next. With time=1 a pass lasts one second.
        var rows = $"Sprite | dot\nWaitCustom\nTween | dot | {type} | {arguments} time=1 | | {loop} | WaitType=NoWait";
        // A hundredth of the range: 1 pixel for 0 to 100, 0.9 degrees for 0 to 90.
        var tolerance = (high - low) / 100;
        (Dictionary<AdvLayerSettingData.LayerType, byte[]> Forms, float[] Ahead)? saved = null;

        // Played, read once, read twice; each saves at another moment of its pass, and samples how it would have gone on.
        foreach (var moment in (float[])[0.54f, 0.77f, 0.31f])
        {
            // Later stages get no rows, so the dot and its tween can come only from the loaded
            // bytes.
            using var stage = saved is null ? new TestStage(rows).Start() : new TestStage("").Start();
            if (saved is { } earlier)
            {
                Load(stage, earlier.Forms);
                var after = Sample(stage, measure);
                for (var i = 0; i < Samples; i++)
                    Assert.True(MathF.Abs(after[i] - earlier.Ahead[i]) <= tolerance, $"Sample {i}: {after[i]}, not {earlier.Ahead[i]}");

                // Samples a tenth of a pass apart come within a tenth of the range of its ends.
                Assert.InRange(after.Min(), low - tolerance, low + (10 * tolerance));
                // For 0 to 100 the highest sample must lie between 90 and 101. A MoveBy started
                // afresh from a saved place of 50 would run on to 150 and fail here.
                Assert.InRange(after.Max(), high - (10 * tolerance), high + tolerance);
                Assert.Empty(stage.World.Errors);
            }
            else
            {
                stage.Next();
            }

            // Loaded stages have already played 2.4 seconds of samples, so the second save falls
            // at about 0.54 + 2.4 + 0.77 = 3.71 seconds, 0.71 into a pass.
            stage.Pass(moment);
            // The tuple is evaluated from left to right, so the bytes are written before sampling
            // moves the tween on. The samples therefore start at the saved moment, as those of the
            // next stage do after its load.
            saved = (Save(stage), Sample(stage, measure));
        }
    }

    /// <summary>Each row begins a fade of a second, and the stage is saved half-way through it.</summary>
    [Theory]
    [InlineData("", "Sprite | dot | Arg6=1", "dot", 0, 0, 0, 1, 0)]
    [InlineData("", "| Ann | calm | Arg6=1", "Ann", 0, 0, 1, 0, 0)]
    [InlineData("", "Bg | green | Arg6=1", "BG", 300, 0, 0, 1, 0)]
    [InlineData("Bg | red", "Bg | inset | Arg6=1", "BG", 0, 0, 0, 0, 1)]
    [InlineData("Bg | red", "Bg | inset | Arg6=1", "BG", 300, 0, 0, 0, 0)]
    [InlineData("| Ann | calm", "| Ann | glad | Arg6=1", "Ann", 0, 0, 0, 1, 0)]
    [InlineData("", "| Ann | calm | Arg6=1\n| Ann | glad | Arg6=1", "Ann", 0, 0, 0, 1, 0)]
    [InlineData("| Ann | calm", "| Bob | Arg6=1", "Bob", 0, 0, 0, 0, 1)]
    [InlineData("Sprite | cut | red_cut", "Sprite | cut | green_cut | Arg6=1", "cut", 30, 0, 0, 1, 0)]
    [InlineData("Sprite | dot", "RuleFadeIn | dot | wipe | Arg6=0.1 | WaitType=NoWait", "dot", 0, 0, 0, 1, 0)]
    [InlineData("Sprite | dot", "SpriteOff | dot | Arg6=1", "", 0, 0, 0, 0, 0)]
    [InlineData("| Ann | calm", "CharacterOff | Ann | Arg6=1", "", 0, 0, 0, 0, 0)]
    [InlineData("Sprite | dot", "RuleFadeOut | dot | wipe | Arg6=0.1 | WaitType=NoWait", "", 0, 0, 0, 0, 0)]
    public void A_fade_read_back_comes_back_as_it_ends(
        string before, string fade, string shown, int x, int y, float red, float green, float blue)
    {
        // The row in before is finished when the story stops at WaitCustom, and Next starts the
        // fade. An empty shown means that nothing may be left alive.
        var (rows, end) = ($"{before}\nWaitCustom\n{fade}", new Color(red, green, blue));
        Dictionary<AdvLayerSettingData.LayerType, byte[]>? saved = null;

        foreach (var isFirst in (bool[])[true, false, false])
        {
            using var stage = WithRuleImage(isFirst ? new TestStage(rows, Textures) : new TestStage("", Textures)).Start();
            if (isFirst)
            {
                stage.Next();
                // Half of one second. The rule rows say 0.1 but also last a second, since a rule
                // fade takes ten times its time.
                stage.Pass(0.5f);
                // Guards the test itself: if the picture already looked like its end, the save
                // would not have caught a fade under way.
                Assert.True(Picture.Distance(end, stage.World.Screenshot()[640 + x, 360 + y]) > 0.1f, "The fade is over.");
            }
            else
            {
                Load(stage, saved!);
                // Looks once right after the load and again a second later, so a fade that was
                // still running, or that removed its object late, would show.
                foreach (var _ in (int[])[0, 1])
                {
                    stage.Expect(x, y, end);
                    Assert.Equal(shown == "" ? [] : [shown], stage.Alive);
                    Assert.All(stage.Manager.GetComponentsInChildren<AdvEffectColor>(), color => Assert.Equal(1, color.FadeAlpha));
                    stage.Pass(1);
                }
                // Only messages that start with "RuleFadeIn " are let through, as the rule fade
                // rows may log them.
                Assert.DoesNotContain(stage.World.Errors, error => !error.StartsWith("RuleFadeIn ", StringComparison.Ordinal));
            }
            saved = Save(stage);
        }
    }

    /// <summary>
    /// Adds a ramp from black at the left to white at the right, which the wipe rows use as their
    /// rule. It returns the same stage, so that it can be called before Start in one expression.
    /// </summary>
    private static TestStage WithRuleImage(TestStage stage)
    {
        stage.Story.Assets["wipe"] = TestStage.Paint(256, 2, x => new Color(x / 255f, x / 255f, x / 255f));
        return stage;
    }

    private static Dictionary<AdvLayerSettingData.LayerType, byte[]> Save(TestStage stage) =>
        stage.Manager.Groups.ToDictionary(group => group.Key, group => BinaryUtil.BinaryWrite(group.Value.Write));

    private static void Load(TestStage stage, Dictionary<AdvLayerSettingData.LayerType, byte[]> forms)
    {
        // Each form goes back to the group of the layer type it was written from, so both stages
        // need the same groups.
        foreach (var (type, form) in forms)
            BinaryUtil.BinaryRead(form, stage.Manager.Groups[type].Read);
    }

    /// <summary>
    /// Plays the stage on by 2.4 seconds. Sample i is taken (i + 1) tenths of a second after the
    /// call, and the dot must be alive throughout.
    /// </summary>
    private static float[] Sample(TestStage stage, Measure measure)
    {
        var samples = new float[Samples];
        for (var i = 0; i < Samples; i++)
        {
            stage.Pass(0.1f);
            var dot = stage["dot"];
            // The remainder keeps its sign, and the switch folds it into -180 to 180: 350 becomes
            // -10. A hair below zero thus reads as such and not as nearly 360, which would break
            // the range check.
            var angle = dot.Transform.LocalEulerAngles.Z % 360;
            samples[i] = measure switch
            {
                Measure.X => dot.Transform.LocalPosition.X,
                Measure.Scale => dot.Transform.LocalScale.X,
                Measure.Angle => angle > 180 ? angle - 360 : angle < -180 ? angle + 360 : angle,
                _ => dot.EffectColor.TweenColor.A,
            };
        }
        return samples;
    }
}
