namespace Vorla;

/// <summary>The part of a graphic object that draws its record; there is one kind for each file type.</summary>
public abstract class AdvGraphicBase : Component
{
    public AdvGraphicObject ParentObject { get; private set; } = null!;

    public AdvGraphicLayer Layer => ParentObject.Layer;

    public AdvEngine Engine => ParentObject.Engine;

    public float PixelsToUnits => ParentObject.PixelsToUnits;

    /// <summary>During a draw, the record before the new one.</summary>
    public AdvGraphicInfo? LastResource => ParentObject.LastResource;

    public virtual void Init(AdvGraphicObject parentObject) => ParentObject = parentObject;

    /// <summary>True when the record needs a new object, because this one cannot blend into it.</summary>
    public abstract bool CheckFailedCrossFade(AdvGraphicInfo graphic);

    public abstract void ChangeResourceOnDraw(AdvGraphicInfo graphic, float fadeTime);

    /// <summary>Reads the cells of the drawing command that only this kind understands.</summary>
    public virtual void SetCommandArg(AdvCommand command)
    {
    }

    public abstract void Scale(AdvGraphicInfo graphic);

    public abstract void Alignment(Alignment alignment, AdvGraphicInfo graphic);

    public virtual void Flip(bool flipX, bool flipY)
    {
        if (!flipX && !flipY)
            return;

        // Added anew, so that it mirrors the mesh after a cross-fade has rebuilt it.
        GetComponent<UguiFlip>()?.DestroyNow();
        var flip = SceneObject.AddComponent<UguiFlip>();
        (flip.FlipX, flip.FlipY) = (flipX, flipY);
    }

    public virtual void OnEffectColorsChange(AdvEffectColor color) => GetComponent<Graphic>()?.Color = color.MulColor;

    public virtual void ChangePattern(string pattern)
    {
    }

    public virtual void RuleFadeIn(AdvEngine engine, AdvTransitionArgs args, Action? onComplete) =>
        RuleFade(engine, args, isFadeIn: true, onComplete);

    public virtual void RuleFadeOut(AdvEngine engine, AdvTransitionArgs args, Action? onComplete) =>
        RuleFade(engine, args, isFadeIn: false, onComplete);

    public virtual void Read(BinaryReader reader)
    {
    }

    public virtual void Write(BinaryWriter writer)
    {
    }

    private void RuleFade(AdvEngine engine, AdvTransitionArgs args, bool isFadeIn, Action? onComplete)
    {
        if (GetComponent<Graphic>() is null)
        {
            EngineLog.Error(Name + (isFadeIn ? " is not support RuleFadeIn" : " is not support RuleFadeOut"));
            onComplete?.Invoke();
            return;
        }

        var transition = SceneObject.AddComponent<UguiTransition>();
        transition.UnscaledTime = engine.Time.Unscaled;
        var rule = engine.EffectManager.FindRuleTexture(args.TextureName);
        if (isFadeIn)
            transition.RuleFadeIn(rule, args.Vague, false, args.GetSkippedTime(engine), Finish);
        else
            transition.RuleFadeOut(rule, args.Vague, false, args.GetSkippedTime(engine), Finish);

        void Finish()
        {
            transition.Destroy();
            onComplete?.Invoke();
        }
    }
}
