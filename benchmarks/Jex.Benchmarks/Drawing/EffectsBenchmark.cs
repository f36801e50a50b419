/*
 * Times a moving full-screen picture without effects, then with all features loaded but off, then
 * with one feature on at a time, and reports the differences from the first figure. The registry
 * switches features by name, while the camera holds the whole set throughout. Budgets of zero then
 * cover redraws of a still picture, bytes allocated by the effects, and render targets left in the
 * pool after many switches.
 */
using Jex.Hotfix;

namespace Jex.Benchmarks;

/// <summary>What each screen effect adds to a frame, beside a plain full-screen copy, and that none leaks targets.</summary>
public sealed class EffectsBenchmark : IBenchmark
{
    private const int Runs = 40;
    private const int Switches = 1000;
    private const string StagePrefix = "AvgSpriteCamera";

    public string Group => "effects";

    public void Run(Report report)
    {
        using var world = new TestWorld().UseGraphics();
        var gl = GraphicsDevice.Current!.Gl;
        var picture = TestPatterns.Landscape(1280, 720);
        var registry = new EffectRegistry { OverlayTexture = picture };
        ScreenRenderFeatureMgr.Instance = registry;
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var backdrop = new SceneObject("Picture").AddComponent<SpriteRenderer>();
        backdrop.Sprite = new Sprite(picture);

        // Has to be taken before the camera gets its features, since the later figures subtract
        // it.
        double bare = Measure.Milliseconds(MovingFrame);
        var copy = new RenderTarget(1280, 720);
        report.Add("effects.frame-without", bare, "ms");
        report.Add("effects.plain-copy", Measure.Milliseconds(PlainCopy), "ms");

        var features = BuiltInResources.Load<FeatureSet>("Effects/SpriteCamera").Features
            .Concat(new FolderSource(Repository.SampleContent).Load<FeatureSet>("Effects/Gallery").Features).ToList();
        camera.Features = new FeatureSet(features);
        report.Add("effects.all-off", Measure.Milliseconds(MovingFrame) - bare, "ms");
        long drawn = RenderPipeline.Current.DrawnFrames;
        // Steps the world directly, not through MovingFrame, so the picture stays put and no frame
        // may be drawn.
        world.Step(10);
        report.AtMost("effects.all-off-redraws", RenderPipeline.Current.DrawnFrames - drawn, "frames", 0);

        double allocated = 0;
        foreach (string name in features.Select(feature => feature.Name))
        {
            registry.AddFeature(name);
            registry.SetFloat(name, ShaderProperty.Strength.Name, 0.5f);
            report.Add("effects." + name.Replace(StagePrefix, ""), Measure.Milliseconds(MovingFrame, Runs) - bare, "ms");
            // Comes after the timing, which has already run the effect, so that what is set up on
            // first use is not counted. The sum is held to zero, so a single effect that allocates
            // breaks the budget.
            allocated += Measure.Bytes(MovingFrame, runs: 5);
            // Leaves the next effect to be measured alone.
            registry.RemoveFeature(name);
        }

        report.AtMost("effects.allocated", allocated, "bytes", 0);

        Screen.Resize(320, 180);
        // Counted after the resize and two seconds of steps, longer than the pool keeps idle
        // targets, so those of the old size do not blur the comparison.
        int before = SettledTargetCount();
        for (int i = 0; i < Switches; i++)
        {
            // Goes round the features in turn: with three of them, the fourth switch is back at
            // the first.
            string name = features[i % features.Count].Name;
            registry.AddFeature(name);
            world.Step();
            registry.RemoveFeature(name);
        }

        report.AtMost("effects.targets-gained", SettledTargetCount() - before, "targets", 0);

        void MovingFrame()
        {
            // Shifts the picture by at most 0.05 units, enough to make each frame differ from the
            // last, as a still one is not redrawn.
            backdrop.Transform.Position = new Vector3(MathF.Sin(Clock.Time) / 20, 0, 0);
            world.Step();
            gl.Finish();
        }

        void PlainCopy()
        {
            Blitter.Blit(picture, copy);
            gl.Finish();
        }

        // The pool keeps idle targets for a second.
        int SettledTargetCount()
        {
            world.StepSeconds(2);
            return TargetPool.Current.Count;
        }
    }
}
