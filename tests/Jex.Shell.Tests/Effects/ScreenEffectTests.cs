/*
 * Draws single render features over a known picture and compares pixels with the undisturbed one
 * in stage.Plain. A test hands its feature to stage.Show or stage.Add, which name it "Effect", put
 * it on the camera and switch it on in the registry; values it should read go into the registry
 * under that same name. Later changes to settings or registry take effect with the next
 * World.Screenshot. Several tests also check that TargetPool has no target on loan, since passes
 * borrow their targets there. The stage is built anew for each test, as xUnit creates an instance
 * per test.
 */
using Assets.Scripts.RenderFeature;
using static Jex.Shell.Tests.EffectStage;

namespace Jex.Shell.Tests;

public sealed class ScreenEffectTests : IDisposable
{
    private readonly EffectStage stage = new();

    private TestWorld World => stage.World;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void An_effect_draws_only_while_the_registry_names_it_and_spares_later_cameras()
    {
        // Cloned before the effect is added, this camera has no feature of its own. It draws
        // second, shows no objects and only clears the left tenth of the screen, about 25 columns,
        // to red.
        var later = stage.Camera.SceneObject.Clone().GetComponent<Camera>()!;
        (later.Depth, later.Viewport, later.CullingMask) = (1, new Rect(0, 0, 0.1f, 1), 0);
        (later.Clears, later.Background) = (true, Color.Red);

        var picture = stage.Show(new AvgNegaPosiRenderFeature());
        // Column 5 lies in the later camera's strip; were the negative applied to it as well, it
        // would be cyan.
        picture.Expect(5, 60, Color.Red);
        picture.Expect(100, 60, (Color.White - stage.Plain[100, 60]).WithAlpha(1));
        Assert.Equal(0, TargetPool.Current.LentCount);

        ScreenRenderFeatureMgr.Instance = null;
        World.Screenshot().Expect(100, 60, stage.Plain[100, 60]);
    }

    [Fact]
    public void Creating_a_feature_registers_it_switched_off()
    {
        var feature = stage.Add(new AvgSepiaRenderFeature());

        // Add has already put "Effect" in the registry, yet the feature must be inactive straight
        // after Create.
        feature.Create();

        Assert.False(feature.IsActive);
        Assert.Same(feature, ScreenRenderFeature.FeatureMap["Effect"]);
    }

    [Fact]
    public void Colour_effects_follow_their_strength()
    {
        stage.Registry.SetMaterialColor("Effect", Color.Red);
        stage.Show(new AvgColorFadeRenderFeature(), 0.5f).Expect(100, 60, Color.Lerp(stage.Plain[100, 60], Color.Red, 0.5f));

        var grey = stage.Show(new AvgGrayScaleRenderFeature(), 1);
        Assert.Equal(0, grey.Count(color => MathF.Abs(color.R - color.B) > 0.01f));
        // Without a strength argument Show writes none to the registry, so only the ramp offset is
        // meant to set this picture apart from the grey one.
        var lifted = stage.Show(new AvgGrayScaleRenderFeature { m_settings = { rampOffset = 0.2f } });
        Assert.Equal(grey[100, 60].R + 0.2f, lifted[100, 60].R, 0.01f);

        Assert.Equal(0, stage.Show(new AvgSepiaRenderFeature()).Count(color => color.B > color.R));
        Assert.Equal(0, stage.Show(new AvgSepiaRenderFeature(), 0).CountDifferences(stage.Plain));
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, Width / 2)]
    [InlineData(1f, Width)]
    public void A_rule_fade_covers_the_dark_side_of_its_rule_first(float strength, int coveredColumns)
    {
        stage.Registry.SetTexture("Effect", "_RuleTex", TestPatterns.Ramp());
        // No soft edge: each column is either fully white or untouched, which allows the exact
        // counts below. A strength of 0.5 covers 128 columns of 128 pixels.
        stage.Registry.SetFloat("Effect", "_Vague", 0);
        stage.Registry.SetMaterialColor("Effect", Color.White);

        var picture = stage.Show(new AvgRuleFadeRenderFeature(), strength);

        Assert.Equal(coveredColumns * Height, picture.Count(color => color == Color.White));
        Assert.Equal(0, picture.CountDifferences(stage.Plain, new Rect(coveredColumns, 0, Width - coveredColumns, Height)));
    }

    [Theory]
    [InlineData(-1, 10)]
    [InlineData(0, 10)]
    [InlineData(1, Width - 10)]
    public void The_battle_fade_is_mirrored_only_by_a_positive_flip(float flip, int coveredAt)
    {
        // At a strength of 0.3 the fade covers about 77 of 256 columns, so 10 columns from one
        // edge is well inside it and the same distance from the other well outside.
        stage.Registry.SetFloat("Effect", "FlipX", flip);

        var picture = stage.Show(new BattleRuleFadeRenderFeature { m_settings = { ruleTex = TestPatterns.Ramp() } }, 0.3f);

        picture.Expect(coveredAt, 60, Color.White);
        picture.Expect(Width - coveredAt, 60, stage.Plain[Width - coveredAt, 60]);
    }

    [Theory]
    [InlineData(BlurType.StandardGauss)]
    [InlineData(BlurType.SgxGauss)]
    public void The_blur_needs_a_strength_and_takes_its_size_from_the_parameter_component(BlurType type)
    {
        // No strength has been set yet, and the chequer is still perfectly sharp.
        Assert.Equal(1, Contrast(stage.Show(new AvgBlurRenderFeature { m_settings = { blurType = type } })));
        stage.Registry.SetFloat("Effect", "_Strength", 1);
        Assert.InRange(Contrast(World.Screenshot()), 0, 0.05f);

        var values = stage.Camera.SceneObject.AddComponent<AvgBlurParams>();
        stage.Registry.SetRenderFeatureParams("Effect", values);
        // Once registered, the component's size replaces the one in the settings. A fresh
        // component blurs nothing until its blurSize is raised.
        Assert.Equal(1, Contrast(World.Screenshot()));
        values.blurSize = 0.6f;
        Assert.InRange(Contrast(World.Screenshot()), 0.2f, 0.9f);

        // Parameters of the wrong type make the pass throw. The exception ends up in the log, and
        // whatever targets the pass had borrowed must be back in the pool.
        stage.Registry.SetRenderFeatureParams("Effect", stage.Camera.SceneObject.AddComponent<AvgTwirlParams>());
        World.Step();
        Assert.IsType<InvalidCastException>(Assert.Single(World.Log).Exception);
        Assert.Equal(0, TargetPool.Current.LentCount);
    }

    [Fact]
    public void The_default_blur_hands_over_the_blurred_frame()
    {
        // As large as the screen, so that the copy the feature writes into it can be compared with
        // the picture pixel by pixel.
        var copy = new RenderTarget(Width, Height);
        stage.Registry.SetTexture("Effect", "CopyRT", copy);

        var picture = stage.Show(new DefaultBlurRenderFeature());

        Assert.InRange(Contrast(picture), 0, 0.05f);
        Assert.Equal(0, new Picture(copy).CountDifferences(picture));
    }

    [Theory]
    [InlineData(AvgBloomRenderFeature.BlurType.Standard)]
    [InlineData(AvgBloomRenderFeature.BlurType.Sgx)]
    public void Bloom_spreads_light_around_bright_parts_only(AvgBloomRenderFeature.BlurType type)
    {
        var dim = new Color(0.2f, 0.2f, 0.2f);
        ShowPicture((x, y) => x is >= 120 and < 136 && y is >= 56 and < 72 ? Color.White : dim);

        var picture = stage.Show(new AvgBloomRenderFeature { m_settings = { blurSize = 3, blurType = type } });

        // Both points lie two pixels outside the white square, one beside it and one past its edge
        // in y, so the light has to spread along both axes. Without bloom they would stay at 0.2.
        Assert.True(picture[118, 64].R > 0.3f && picture[128, 54].R > 0.3f);
        picture.Expect(30, 30, dim);
    }

    [Fact]
    public void The_radial_blur_spares_its_centre_and_follows_the_registry_only_while_it_holds_a_value()
    {
        var picture = stage.Show(new RadialBlurFeature());
        // Contrast looks at x and x + 8: 124 and 132 straddle the centre at 128, while 12 and 20
        // are far out, where the blur is strong.
        Assert.True(Contrast(picture, 124) > 0.9f && Contrast(picture, 12) < 0.6f);

        stage.Registry.SetFloat("Effect", "intensity", 0);
        Assert.Equal(0, World.Screenshot().CountDifferences(stage.Plain));
        // Removing the value is not the same as setting 0: the feature goes back to the intensity
        // in its own settings.
        stage.Registry.RemoveFloat("Effect", "intensity");
        Assert.Equal(0, World.Screenshot().CountDifferences(picture));
    }

    [Fact]
    public void Motion_blur_leaves_a_trail_that_does_not_outlive_the_effect()
    {
        ShowPicture((_, _) => Color.White);
        // This frame only fills the history with white; the trail shows once the backdrop turns
        // black.
        stage.Show(new AvgMotionBlurRenderFeature());
        stage.Backdrop.Color = Color.Black;
        // Each frame keeps 0.8 of the one before: 1 becomes 0.8, then 0.64.
        World.Screenshot().Expect(100, 60, new Color(0.8f, 0.8f, 0.8f));
        World.Screenshot().Expect(100, 60, new Color(0.64f, 0.64f, 0.64f));

        stage.Registry.RemoveFeature("Effect");
        // Switching the effect off has to give back the history target too. Had it survived, the
        // next picture would show 0.64 * 0.8 = 0.512 instead of black.
        Assert.Equal(0, TargetPool.Current.LentCount);
        stage.Registry.AddFeature("Effect");
        World.Screenshot().Expect(100, 60, Color.Black);
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(2, 2)]
    [InlineData(1000, 1)]
    public void The_older_kawase_blur_needs_no_registry_and_takes_any_downsample(int downsample, int passes)
    {
        ScreenRenderFeatureMgr.Instance = null;
        var feature = new KawaseBlur { settings = { downsample = downsample, blurPasses = passes, copyToFramebuffer = true } };
        feature.settings.blurMaterial = new Material(Shader.Find("Custom/RenderFeature/KawaseBlur"));

        var picture = stage.Show(feature);

        Assert.InRange(Contrast(picture), 0, 0.6f);
        Assert.InRange(picture[128, 64].R, 0.4f, 0.6f);
    }

    [Fact]
    public void The_kawase_blur_publishes_its_result_for_what_is_drawn_later()
    {
        var pane = World.Spawn("""
            components: [UiCanvas]
            children: [{ name: Pane, rect: { anchor: stretch-left, size: [128, 0] }, components: [RawImage] }]
            """);
        // The pane is 128 wide, half the screen, so halving u shows the left half of the blurred
        // texture in its true place. Pixel 60 can then be compared with the plain picture
        // directly.
        pane.GetComponentInChildren<RawImage>()!.Material = new Material(new Shader("Pane", """
            uniform sampler2D _blurTexture;
            void main() { result = texture(_blurTexture, uv * vec2(0.5, 1.0)); }
            """, "Pane"));
        stage.Registry.SetBlurTarget("Effect", pane);

        stage.Show(new JexKawaseBlurRendererFeature { m_settings = { blurPasses = 4, downsample = 2 } });
        var picture = World.Screenshot();

        Assert.InRange(Contrast(picture, 60), 0, 0.2f);
        Assert.Equal(stage.Plain[60, 60].R, picture[60, 60].R, 0.03f);
        // Column 196 is outside the pane and stays sharp: the blur is published as a texture and
        // not written to the screen.
        Assert.Equal(1, Contrast(picture, 196));
    }

    [Fact]
    public void The_fisheye_magnifies_the_middle_along_the_axes_it_is_given()
    {
        var picture = stage.Show(new AvgFishEyeRenderFeature { m_settings = { strengthX = 1, strengthY = 0 } });

        // Magnifying fetches each point from nearer the centre at (128, 64), so column 160 takes
        // on the lower red of a column further left. With strengthY at 0, green, which follows the
        // rows, stays as it was.
        Assert.True(picture[160, 80].R < stage.Plain[160, 80].R - 0.04f);
        Assert.Equal(stage.Plain[160, 80].G, picture[160, 80].G, 0.01f);
    }

    [Fact]
    public void Mosaic_blocks_are_uniform_and_a_size_of_one_keeps_the_last()
    {
        var feature = stage.Add(new AvgMosaicRenderFeature { m_settings = { size = 15.2f } });
        var picture = World.Screenshot();
        // The size of 15.2 comes out as blocks of 16 by 16, 256 pixels of one colour.
        Assert.Equal(16 * 16, picture.Count(color => color == picture[40, 40]));

        // A size of 1 does not bring back the sharp picture; the blocks of the size before stay.
        feature.m_settings.size = 1;
        Assert.Equal(0, World.Screenshot().CountDifferences(picture));
    }

    [Fact]
    public void Twirl_and_vortex_turn_differently_and_only_within_their_radius()
    {
        var twirl = stage.Show(new AvgTwirlRenderFeature { m_settings = { radius = new Vector2(0.4f) } });
        var vortex = stage.Show(new AvgVortexRenderFeature());

        Assert.True(twirl.CountDifferences(vortex, tolerance: 0.1f) > 2000);
        Assert.All([twirl, vortex], picture =>
        {
            Assert.True(picture[170, 64].G > stage.Plain[170, 64].G + 0.05f);
            // A radius of 0.4 of the width reaches about 102 columns from the centre at 128, as
            // far as column 25 or so, which leaves the first 24 columns untouched.
            Assert.Equal(0, picture.CountDifferences(stage.Plain, new Rect(0, 0, 24, Height)));
        });
    }

    [Theory]
    [InlineData(OverlayBlendMode.Additive, 1f)]
    [InlineData(OverlayBlendMode.ScreenBlend, 0.85f)]
    [InlineData(OverlayBlendMode.Multiply, 0.2f)]
    [InlineData(OverlayBlendMode.Overlay, 0.4f)]
    [InlineData(OverlayBlendMode.AlphaBlend, 0.8f)]
    public void The_overlay_is_neutral_without_a_texture_and_blends_by_its_mode(OverlayBlendMode mode, float expected)
    {
        // The expected reds follow from a base of 0.25 and an overlay of 0.8: the sum 1.05 is cut
        // to 1, screen gives 1 - 0.75 * 0.2 = 0.85, multiply 0.2, overlay 2 * 0.25 * 0.8 = 0.4,
        // and an opaque alpha blend 0.8.
        ShowPicture((_, _) => new Color(0.25f, 0, 0));
        var pass = stage.Add(new AvgScreenOverlayRenderFeature()).Pass;
        pass.blendMode = mode;
        World.Screenshot().Expect(9, 9, new Color(0.25f, 0, 0));

        pass.texture = Texture.Plain(new Color(0.8f, 0, 0));
        World.Screenshot().Expect(9, 9, new Color(expected, 0, 0));
    }

    [Fact]
    public void The_material_blit_drives_a_copy_of_its_material_and_idles_without_one()
    {
        var material = new Material(Shader.Find("Vorla/ImageEffect/ColorFade")) { Color = Color.Red };
        var feature = new BlitMaterialFeature { m_settings = { AnimatePropertyName = "_Strength" } };
        // Show sets the strength to 1, but with no material to blit with, the frame comes through
        // unchanged.
        Assert.Equal(0, stage.Show(feature, 1).CountDifferences(stage.Plain));

        feature.m_settings.Material = material;
        World.Screenshot().Expect(100, 60, Color.Red);
        // The registry's strength went into the feature's own copy. Writing it to the material
        // passed in would change it for whoever else uses it.
        Assert.Equal(0, material.GetFloat("_Strength"));
    }

    [Fact]
    public void A_blit_pass_runs_before_blended_geometry_by_default()
    {
        (stage.Camera.Clears, stage.Camera.Background) = (true, Color.Red);
        // Moving the sprite by half the screen bares the red background on the left. Column 228
        // now shows what was in column 100.
        stage.Backdrop.Transform.Position = new Vector3(128, 0, 0);
        var negative = new Material(Shader.Find("Vorla/ImageEffect/NegaPosi"));
        var pass = new BlitPass("Negative", new BlitSettings { Material = negative });

        var picture = stage.Show(new BlitFeature(pass));

        // The pass turns the cleared red into its negative, cyan. The sprite is drawn after it and
        // so keeps its own colours.
        picture.Expect(20, 60, new Color(0, 1, 1));
        picture.Expect(228, 60, stage.Plain[100, 60]);
    }

    [Fact]
    public void A_missing_shader_is_logged_once_and_draws_nothing()
    {
        stage.Add(new ShaderlessFeature());
        // Several frames, so that an error logged anew for each of them would show up as more than
        // one.
        World.Step(3);

        Assert.Equal(0, World.Screenshot().CountDifferences(stage.Plain));
        Assert.Contains("No/Such", Assert.Single(World.Errors));
    }

    [Fact]
    public void A_timeline_clip_writes_its_curve_and_switches_the_effect_off_when_it_pauses()
    {
        stage.Add(new AvgSepiaRenderFeature());
        World.Folder.Write("Fade.timeline", """
            tracks:
              - !RenderFeatureTrack
                clips:
                  - asset: !RenderFeatureClip { template: { featureName: Effect, propertyName: _Strength } }
                    curves: { Value: [[0, 0], [1, 1]] }
            """);
        var director = World.Spawn("components: [TimelineDirector: { timeline: ./Fade.timeline }]")
            .GetComponent<TimelineDirector>()!;

        // The curve rises from 0 to 1 within a second, which puts the value near 0.5 here.
        World.StepSeconds(0.5f);
        stage.Registry.TryGetFloat("Effect", "_Strength", out float halfway);
        Assert.Equal(0.5f, halfway, 0.05f);
        Assert.True(stage.Registry.HasFeature("Effect"));

        // Pausing removes the feature from the registry, and playing on does not bring it back,
        // though the curve goes on writing its value.
        director.Pause();
        director.Play();
        World.StepSeconds(0.25f);
        stage.Registry.TryGetFloat("Effect", "_Strength", out float later);
        Assert.True(later > halfway);
        Assert.False(stage.Registry.HasFeature("Effect"));
    }

    /// <summary>
    /// Only the backdrop changes; stage.Plain still holds the first pattern, so tests using this
    /// compare with literal colours. At one pixel per unit, a picture pixel falls on a screen
    /// pixel.
    /// </summary>
    private void ShowPicture(Func<int, int, Color> colorAt) =>
        stage.Backdrop.Sprite = new Sprite(TestPatterns.Paint(Width, Height, colorAt)) { PixelsPerUnit = 1 };

    private sealed class BlitFeature(BlitPass pass) : RenderFeature
    {
        public override void Create()
        {
        }

        public override void AddRenderPasses(CameraFrame frame)
        {
            // The pass has to be told its source in every frame, before it is queued, because the
            // colour target belongs to the frame.
            pass.SetSource(frame.ColorTarget);
            frame.Enqueue(pass);
        }
    }

    private sealed class ShaderlessFeature : ScreenRenderFeature<ShaderlessPass, ScreenRenderFeatureSettings>;

    /// <summary>
    /// Calls CopyAndApply like a working pass, so the shader name, which matches nothing, is all
    /// that keeps it from drawing.
    /// </summary>
    private sealed class ShaderlessPass : ScreenRenderFeaturePass<ScreenRenderFeatureSettings>
    {
        public override string ProfilerTag => "Shaderless";

        protected override string ShaderName => "No/Such";

        public override void Execute(CameraFrame frame) => CopyAndApply(frame);
    }
}
