/*
 * Loads a stage and a panel of controls, gives the panel a button for each effect, and stays open
 * until the player goes back. A click runs PlayAsync, which locks the buttons, awaits the effect's
 * own method and then switches the registry's effects off. Some effects are driven by values
 * written to the registry, others by components on the stage's camera or backdrop. The registry
 * belongs to a singleton and outlives the screen, so RunAsync takes its blur targets out again
 * when it ends.
 */
namespace Jex.Hotfix;

/// <summary>Plays, one at a time, the screen effects that no story command starts.</summary>
internal sealed class EffectsScreen : GameScreen
{
    private const string RadialBlur = "RadialBlur";
    private const string KawaseBlur = "KawaseBlur";
    private const string DefaultBlur = "DefaultBlur";
    private const string Ripple = "Ripple";
    private const string BattleFade = "BattleFade";
    private const int HoldMilliseconds = 2000;

    private readonly EffectRegistry registry = ScreenEffects.Instance.Registry;
    private EffectStage stage = null!;
    private EffectControls controls = null!;

    protected override async Task RunAsync()
    {
        stage = (await ShowAsync("Effects/Stage.prefab")).GetComponent<EffectStage>()!;
        controls = (await ShowAsync("Effects/Controls.prefab")).GetComponent<EffectControls>()!;
        registry.SetBlurTarget(KawaseBlur, controls.Glass);
        registry.SetBlurTarget(DefaultBlur, controls.Still.SceneObject);

        Offer("Radial blur", "The picture rushes towards its centre.", RushAsync);
        Offer("Kawase blur", "A pane of frosted glass shows the live picture, blurred.", FrostAsync);
        Offer("Default blur", "One blurred frame is kept, as a backdrop for a popup.", KeepBackdropAsync);
        Offer("Screenshot blur", "A captured frame grows more and more blurred.", BlurScreenshotAsync);
        Offer("Material blit", "An authored material, with one value driven by the registry.", RippleAsync);
        Offer("Battle fade", "A wipe covers the picture, and its mirror image uncovers it.", WipeAsync);
        Offer("Screen fade", "An animator closes a fade material over the camera, and opens it.", () => FadeAsync(hold: false));
        Offer("Held fade", "The same fade, left standing.", () => FadeAsync(hold: true));
        Offer("Texture blend", "One image blends into another picture.", BlendAsync);
        Offer("Timeline", "A timeline track drives the radial blur, then the ripple.", PlayTimelineAsync);

        // However the wait ends, the effects go off first and then the targets, or the registry
        // would keep references to this screen's objects.
        try
        {
            await WaitForBackAsync();
        }
        finally
        {
            SwitchAllOff();
            registry.RemoveBlurTarget(KawaseBlur);
            registry.RemoveBlurTarget(DefaultBlur);
        }
    }

    private void Offer(string label, string caption, Func<Task> play) =>
        controls.Add(label).SetClickAction(_ => PlayAsync(caption, play).Forget());

    private async Task PlayAsync(string caption, Func<Task> play)
    {
        controls.Caption.Text = caption;
        // Locked for the whole effect, since a second one would write to the same registry and
        // stage.
        controls.Group.Interactable = false;
        await play();
        SwitchAllOff();
        controls.Group.Interactable = true;
    }

    /// <summary>
    /// Runs after each effect and again on leaving, without asking which effect was on.
    /// </summary>
    private void SwitchAllOff()
    {
        foreach (string feature in (string[])[RadialBlur, Ripple, BattleFade])
            registry.RemoveFeature(feature);
        registry.RemoveBlurFeature(KawaseBlur);
        registry.ColseScreenShot(Token);
    }

    private async Task RushAsync()
    {
        // TweenAsync returns only once its second is over, so the fall from 1 starts where the
        // rise ended.
        await TweenAsync(RadialBlur, "intensity", 0, 1, seconds: 1);
        await TweenAsync(RadialBlur, "intensity", 1, 0, seconds: 1);
    }

    private Task FrostAsync()
    {
        registry.AddBlurFeature(KawaseBlur);
        // Holds for 2 * 2000 = 4000 ms; PlayAsync's clean-up then removes the feature.
        return Frames.Delay(2 * HoldMilliseconds, Token);
    }

    private async Task KeepBackdropAsync()
    {
        await registry.ScreenShotAsync(Token);
        await Frames.Delay(HoldMilliseconds, Token);
        await registry.ColseScreenShotAsync(Token);
    }

    private async Task BlurScreenshotAsync()
    {
        // Added anew for each showing and destroyed below, so that repeated clicks do not pile up
        // components on the camera.
        var blur = stage.Camera.SceneObject.AddComponent<ScreenShotBlur>();
        (blur.BlurAmount, blur.Duration) = (1, 1.2f);
        blur.Shot();
        try
        {
            // The output is first filled in the frame after the capture.
            await Frames.Until(() => blur.Output is not null, Token);
            controls.Still.Texture = blur.Output;
            controls.Still.SceneObject.SetActive(true);
            await Frames.Delay(HoldMilliseconds, Token);
        }
        finally
        {
            // Reached on cancellation too, when there may be no output yet.
            blur.Output?.Destroy();
            blur.Destroy();
        }
    }

    private Task RippleAsync() => TweenAsync(Ripple, "_Progress", 0, 1, seconds: 2);

    private async Task WipeAsync()
    {
        registry.SetMaterialColor(BattleFade, Color.FromBytes(0x0b, 0x10, 0x26));
        registry.SetFloat(BattleFade, "FlipX", 0);
        await TweenAsync(BattleFade, ShaderProperty.Strength.Name, 0, 1, seconds: 0.8f);
        // The wipe is mirrored while Strength stands at 1, between covering and uncovering, so the
        // turn falls where the picture is covered.
        registry.SetFloat(BattleFade, "FlipX", 1);
        await TweenAsync(BattleFade, ShaderProperty.Strength.Name, 1, 0, seconds: 0.8f);
    }

    private async Task FadeAsync(bool hold)
    {
        // An enabled hook has every frame drawn, so it is on only while it shows.
        var fade = stage.Camera.GetComponent<SimpleScreenFade>()!;
        fade.Enabled = true;
        // Either routine is awaited to its end; the held one then stands for another 2000 ms
        // before the hook goes off.
        await WaitForAsync(fade.StartRoutine(hold ? fade.Hold() : fade.Play()));
        if (hold)
            await Frames.Delay(HoldMilliseconds, Token);
        fade.Enabled = fade.Animator.Enabled = false;
    }

    /// <summary>
    /// Once the blend is done, the two pictures trade places, so the next click blends back to the
    /// one before.
    /// </summary>
    private async Task BlendAsync()
    {
        var backdrop = stage.Backdrop;
        var blend = backdrop.GetComponent<SimpleTexture2DAlphaBlend>()!;
        await WaitForAsync(blend.StartRoutine(blend.StartBlend(2, stage.OtherBackdrop)));
        (backdrop.Texture, stage.OtherBackdrop) = (stage.OtherBackdrop, backdrop.Texture!);
        // Cleared only after the swap, when the backdrop's own texture is already the new picture.
        backdrop.Material = null;
    }

    private Task PlayTimelineAsync()
    {
        // The track only writes values and switches effects off.
        registry.AddFeature(RadialBlur);
        registry.AddFeature(Ripple);
        // RippleAsync ends with this value at 1, so it is put back to 0 before the timeline
        // starts.
        registry.SetFloat(Ripple, "_Progress", 0);
        var director = stage.Camera.GetComponent<TimelineDirector>()!;
        director.Play();
        return Frames.While(() => director.IsPlaying, Token);
    }

    /// <summary>
    /// Starts the tween and waits by the clock for the same length, not for word from the registry:
    /// 0.8 seconds become 800 ms.
    /// </summary>
    private Task TweenAsync(string feature, string property, float start, float end, float seconds)
    {
        registry.TweenFloat(
            new() { FeatureName = feature, PropertyName = property, Start = start, End = end, Duration = seconds });
        return Frames.Delay((int)(seconds * 1000), Token);
    }

    /// <summary>
    /// Polls the routine, so that a wait on it can be cancelled with the screen's token.
    /// </summary>
    private Task WaitForAsync(Routine routine) => Frames.Until(() => routine.IsDone, Token);
}
