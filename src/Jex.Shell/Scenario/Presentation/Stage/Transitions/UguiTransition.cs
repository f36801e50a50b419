/*
 * Drives a rule fade by giving the graphic a new material and moving Strengh over time. The fade
 * methods end in Run, whose timer sets Strengh; the setter marks the material dirty, and
 * GetModifiedMaterial copies the current values to the fade material. ModifyMesh supplies the
 * coordinates on the rule image. When the timer ends, the graphic gets DefaultMaterial and the
 * callback runs last.
 */
namespace Vorla;

/// <summary>Fades the graphic beside it in or out along the grey levels of a rule image, dark places first.</summary>
public class UguiTransition : Component, IMeshModifier, IMaterialModifier
{
    // Story sheets are timed for this.
    private const float TimeFactor = 10;

    private const int BlendOne = 1;
    private const int BlendSourceAlpha = 5;
    private const int BlendOneMinusSourceAlpha = 10;

    /// <summary>
    /// Null until the first fade, so GetModifiedMaterial sets nothing before then.
    /// </summary>
    private Material? fadeMaterial;

    /// <summary>
    /// Looked up on first use; the graphic must already be on the object, as none is added here.
    /// </summary>
    public Graphic Target =>
        field ??= GetComponent<Graphic>() ?? throw new InvalidOperationException($"'{Name}' has no graphic.");

    public Texture? RuleTexture
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Target.MarkMaterialDirty();
        }
    }

    /// <summary>From 0, fully shown, to 1, fully hidden.</summary>
    public float Strengh { get; set => Change(ref field, value); }

    /// <summary>The softness of the edge, in grey levels of the rule image.</summary>
    public float Vague { get; set => Change(ref field, value); } = 0.2f;

    public bool UnscaledTime { get; set; }

    public bool IsPremultipliedAlpha { get; set; }

    /// <summary>The material the graphic gets when a fade ends.</summary>
    public Material? DefaultMaterial { get; set; }

    public void RuleFadeIn(Texture? ruleTexture, float vague, bool isPremultipliedAlpha, float time, Action? onComplete)
    {
        (RuleTexture, Vague, IsPremultipliedAlpha) = (ruleTexture, vague, isPremultipliedAlpha);
        RuleFadeIn(time, onComplete);
    }

    /// <summary>
    /// Reuses the rule image, softness and blend mode already set.
    /// </summary>
    public void RuleFadeIn(float time, Action? onComplete)
    {
        EngineLog.Error($"RuleFadeIn {Name} {Target.Name} ");
        Run(from: 1, to: 0, time * TimeFactor, onComplete);
    }

    public void RuleFadeOut(Texture? ruleTexture, float vague, bool isPremultipliedAlpha, float time, Action? onComplete)
    {
        (RuleTexture, Vague, IsPremultipliedAlpha) = (ruleTexture, vague, isPremultipliedAlpha);
        RuleFadeOut(time * TimeFactor, onComplete);
    }

    public void RuleFadeOut(float time, Action? onComplete) => Run(from: 0, to: 1, time, onComplete);

    public virtual Material GetModifiedMaterial(Material baseMaterial)
    {
        fadeMaterial?.SetFloat(ShaderManager.Strength, Strengh);
        fadeMaterial?.SetFloat(ShaderManager.Vague, Vague);
        fadeMaterial?.SetTexture(ShaderManager.RuleTex, RuleTexture);
        fadeMaterial?.SetFloat(ShaderManager.SrcBlend, IsPremultipliedAlpha ? BlendOne : BlendSourceAlpha);
        fadeMaterial?.SetFloat(ShaderManager.DstBlend, IsPremultipliedAlpha ? BlendSourceAlpha : BlendOneMinusSourceAlpha);
        fadeMaterial?.SetKeyword("PREMULTIPLIED_ALPHA", IsPremultipliedAlpha);
        return baseMaterial;
    }

    /// <summary>Gives every vertex its place on the rule image, which covers the rectangle.</summary>
    public virtual void ModifyMesh(Mesh mesh)
    {
        // Positions are relative to the pivot: with pivot 0.5 and width 200, x = -100 gives 0 and
        // x = 100 gives 1.
        foreach (ref var vertex in mesh.Span)
            vertex.Uv2 = RectTransform.Pivot + vertex.Position.XY / RectTransform.Size;
    }

    private void Run(float from, float to, float duration, Action? onComplete)
    {
        // A cross fade on the same graphic checks for its own material, so this swap also keeps it
        // from writing the second coordinate.
        var material = Target.Material = fadeMaterial = new Material(ShaderManager.RuleFade);
        SceneObject.AddComponent<Timer>().StartTimer(duration, UnscaledTime, timer => Strengh = timer.GetCurve(from, to), timer =>
        {
            // If something else has replaced the material meanwhile, that one stays; only this
            // fade's own material is destroyed.
            if (Target.Material == material)
                Target.Material = DefaultMaterial;
            material.Destroy();
            timer.Destroy();
            onComplete?.Invoke();
        });
    }

    private void Change(ref float setting, float value)
    {
        // Near-equal values are ignored, which spares a material rebuild.
        if (Scalar.Approximately(setting, value))
            return;
        setting = value;
        Target.MarkMaterialDirty();
    }
}
