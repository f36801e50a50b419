/*
 * Holds the face components of a graphic object: AddFace creates them and has to run before
 * BringToLife, which gives them the data of a record.
 */
namespace Vorla;

/// <summary>Base of the kinds whose records bring an eye blink, a lip sync and an animation.</summary>
public abstract class AdvGraphicObjectFaceBase : AdvGraphicObjectUguiBase
{
    public EyeBlinkBase? EyeBlink { get; protected set; }

    public LipSynch2d LipSynch { get; protected set; } = null!;

    public AdvAnimationPlayer Animation { get; protected set; } = null!;

    protected virtual float AnimationSpeed => Engine.Page.SkippedSpeed;

    protected void AddFace<TEyes, TMouth>() where TEyes : EyeBlinkBase where TMouth : LipSynch2d
    {
        EyeBlink = SceneObject.AddComponent<TEyes>();
        LipSynch = SceneObject.AddComponent<TMouth>();
        // The engine's choice of clock is read here once; a later change does not reach these
        // components.
        EyeBlink.UnscaledTime = LipSynch.UnscaledTime = Engine.Time.Unscaled;
        Animation = SceneObject.AddComponent<AdvAnimationPlayer>();
    }

    protected void BringToLife(AdvGraphicInfo graphic)
    {
        EyeBlink?.Use(graphic.EyeBlinkData);
        LipSynch.Use(graphic.LipSynchData);
        // Cancelled even if the new record has no animation, or that of the previous record would
        // run on.
        Animation.Cancel();
        if (graphic.AnimationData is { } animation)
            Animation.Play(animation.Clip, AnimationSpeed);
    }
}
