/*
 * Checks timed visual effects by running them on a small drawn stage and reading back pixels or
 * component state. The test runner builds a new instance for each case, so the stage in the field
 * is fresh each time and Dispose takes it down. A test adds or spawns the effect, starts it, steps
 * the world by a known time and then compares. The order of steps and screenshots matters, because
 * the expected colours follow from the time used up so far.
 */
using static Jex.Shell.Tests.EffectStage;

namespace Jex.Shell.Tests;

public sealed class TransitionTests : IDisposable
{
    private readonly EffectStage stage = new();

    private TestWorld World => stage.World;

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void A_screenshot_blurs_the_captured_frame_and_leaves_only_its_output_behind(int kernelSize)
    {
        var blur = stage.Camera.SceneObject.AddComponent<ScreenShotBlur>();
        (blur.KernelSize, blur.Duration) = (kernelSize, 0.25f);
        // Three quarters of the mask are white and the last quarter is black. The blur should
        // reach x 50 in the output, while x 118 stays sharp.
        blur.MaskTexture = TestPatterns.Paint(4, 1, (x, _) => x < 3 ? Color.White : Color.Black);
        blur.Shot();
        Assert.Equal(0, World.Screenshot().CountDifferences(stage.Plain));
        // The scene changes after the shot, so the contrast read below can only come from the
        // frame captured before it.
        stage.Backdrop.Color = Color.Black;

        // Steps that use up the duration exactly.
        World.Step(seconds: 0.0625f);
        Assert.True(SquareContrast(50) > 0.9f);
        // Together with the first step this makes 4 * 0.0625 = 0.25, with no rounding error
        // because 0.0625 is exact in binary.
        World.Step(3, 0.0625f);
        Assert.True(SquareContrast(50) < 0.5f && SquareContrast(118) > 0.9f);
        // Working targets must be back in the pool once the blur is done; the output that lives on
        // is not counted as lent.
        Assert.Equal(0, TargetPool.Current.LentCount);

        // The component lives on after its blur: at about 3.15 s from the shot it is still there,
        // at about 3.35 s it is gone.
        World.StepSeconds(2.9f);
        Assert.True(blur.IsAlive);
        World.StepSeconds(0.2f);
        Assert.False(blur.IsAlive);
        Assert.True(blur.Output is { IsAlive: true, Width: Width / 2, Height: Height / 2 });

        // Compares the blue of two pixels 4 apart. The result is near 1 across a sharp edge and
        // sinks as the blur mixes the squares.
        float SquareContrast(int x)
        {
            var output = new Picture(blur.Output!);
            return MathF.Abs(output[x, 30].B - output[x + 4, 30].B);
        }
    }

    [Fact]
    public void A_screen_fade_shows_while_it_plays_and_stays_when_held()
    {
        // The shader writes _T straight to red, so the screen shows the clip's progress: 0.5 after
        // half of its one second.
        World.Folder.Write("Dim.glsl", "uniform float _T;\nvoid main() { result = vec4(_T, 0.0, 0.0, 1.0); }");
        World.Folder.Write("Dim.clip", "curves: [{ component: SimpleScreenFade, property: Amount, keys: [[0, 0], [1, 1]] }]");
        World.Folder.Write("Dim.states", "states: [{ name: enter, clip: ./Dim.clip }, { name: hold, clip: ./Dim.clip }]");
        var fade = stage.Camera.SceneObject.AddComponent<SimpleScreenFade>();
        fade.FadeMaterial = new Material(World.Files.Load<Shader>("Dim.glsl"));
        fade.Animator = stage.Camera.SceneObject.AddComponent<StateAnimator>();
        fade.Animator.Graph = World.Files.Load<StateGraph>("Dim.states");

        fade.StartRoutine(fade.Play());
        World.StepSeconds(0.5f);
        World.Screenshot().Expect(100, 60, new Color(0.5f, 0, 0), 0.05f);
        // At 1.1 s the clip is over, and Play has to leave the plain picture behind. Hold, run
        // past the same clip's end, must keep full red.
        World.StepSeconds(0.6f);
        Assert.Equal(0, World.Screenshot().CountDifferences(stage.Plain));

        fade.StartRoutine(fade.Hold());
        World.StepSeconds(1.5f);
        World.Screenshot().Expect(100, 60, Color.Red);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void A_texture_blend_is_half_done_at_half_its_time_and_ends_on_the_new_texture(float seconds)
    {
        var blend = World.Spawn("""
            components: [UiCanvas]
            children: [{ name: Picture, rect: stretch, components: [RawImage, SimpleTexture2DAlphaBlend] }]
            """).GetComponentInChildren<SimpleTexture2DAlphaBlend>()!;

        blend.StartRoutine(blend.StartBlend(seconds, Texture.Plain(Color.Red)));

        World.StepSeconds(seconds / 2);
        // Halfway from white to red is (1, 0.5, 0.5). Running with both 0.5 s and 2 s shows that
        // progress scales with the given time.
        World.Screenshot().Expect(100, 60, new Color(1, 0.5f, 0.5f), 0.05f);
        World.StepSeconds(seconds);
        World.Screenshot().Expect(100, 60, Color.Red);
    }

    [Fact]
    public void A_value_tween_ends_on_its_end_value_and_removes_itself_when_asked()
    {
        var material = new Material(Material.Default);
        var tween = stage.Camera.SceneObject.AddComponent<MobileBlurUrpControl>();
        var transition = new FloatValueTransition("Blur") { StartVal = { Name = "_Size", Value = 2 }, EndVal = 4, Duration = 1 };
        int finished = 0;
        tween.FinishAction = () => finished++;

        tween.NowCor = tween.StartRoutine(tween.StartFloatValueCor(material, transition));
        World.StepSeconds(0.5f);
        // NowChangeVal stays at 0 until StartTimer is called, even though the tween is already
        // half done.
        Assert.Equal(0, tween.NowChangeVal());
        tween.StartTimer(transition);
        World.StepSeconds(1);
        // 3 is halfway from 2 to 4: the tween had 0.5 s of its 1 s left when the timer started.
        Assert.Equal(3, tween.NowChangeVal(), 0.05f);

        (transition.Duration, transition.AutoDisable) = (0, true);
        tween.StartRoutine(tween.StartFloatValueCor(material, transition));
        // A zero duration writes the end value within StartRoutine, before any step. The count is
        // still 0, so the first tween, which ran out without AutoDisable, did not call
        // FinishAction.
        Assert.Equal((4, 0), (material.GetFloat("_Size"), finished));
        World.Step(2);
        Assert.Equal((1, false), (finished, tween.IsAlive));
    }
}
