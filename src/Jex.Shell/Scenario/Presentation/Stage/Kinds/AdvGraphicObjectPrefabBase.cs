using System.Text.RegularExpressions;

namespace Vorla;

/// <summary>Base of the kinds that show a copy of a template, which lives in scene units.</summary>
public abstract partial class AdvGraphicObjectPrefabBase : AdvGraphicBase
{
    private const int Version = 1;

    protected SceneObject? currentObject;
    protected StateAnimator? animator;

    private enum SaveType
    {
        Animator,
        Other,
    }

    public string AnimationStateName { get; private set; } = "";

    [GeneratedRegex(@"(motion:)(([\w]*))(,|})")]
    private static partial Regex MotionPattern { get; }

    public override void Init(AdvGraphicObject parentObject)
    {
        AnimationStateName = "";
        base.Init(parentObject);
    }

    public override bool CheckFailedCrossFade(AdvGraphicInfo graphic) => graphic != LastResource;

    public override void ChangeResourceOnDraw(AdvGraphicInfo graphic, float fadeTime)
    {
        if (graphic != LastResource)
        {
            currentObject = ReplaceInstance(this, currentObject, graphic);
            animator = currentObject?.GetComponentInChildren<StateAnimator>();
            if (currentObject is not null)
                ChangeResourceOnDrawSub(graphic);
        }
        if (LastResource is null)
            ParentObject.FadeIn(fadeTime, null);
    }

    // The layer's canvas is scaled down by the same factor.
    public override void Scale(AdvGraphicInfo graphic) => Transform.LocalScale = graphic.Scale * PixelsToUnits;

    public override void Alignment(Alignment alignment, AdvGraphicInfo graphic) => Transform.LocalPosition = graphic.Position;

    public override void Flip(bool flipX, bool flipY)
    {
    }

    /// <summary>Arg2 names an animation state, by itself or as "{motion:name}".</summary>
    public override void SetCommandArg(AdvCommand command)
    {
        var state = command.ParseCellOptional(AdvColumnName.Arg2, "");
        if (state.StartsWith('{') && MotionPattern.Match(state) is { Success: true } motion)
            state = motion.Groups[2].Value;
        if (state.Length > 0)
            ChangeAnimationState(state, command.ParseCellOptional(AdvColumnName.Arg6, 0.2f));
    }

    public void ChangeAnimationState(string name, float fadeTime)
    {
        AnimationStateName = name;
        if (name.Length == 0)
            return;
        if (animator is not null)
            animator.CrossFade(name, fadeTime);
        else
            currentObject?.GetComponentInChildren<ClipPlayer>()?.CrossFade(name, fadeTime);
    }

    public override void Write(BinaryWriter writer)
    {
        writer.Write(Version);
        writer.Write((int)(animator is null ? SaveType.Other : SaveType.Animator));
        writer.Write(animator?.CurrentName ?? AnimationStateName);
        if (animator is not null)
            writer.Write(animator.Current.NormalizedTime);
    }

    public override void Read(BinaryReader reader)
    {
        if (!reader.TryReadVersion(Version))
            return;
        var (type, state) = ((SaveType)reader.ReadInt32(), reader.ReadString());
        var progress = type == SaveType.Animator ? reader.ReadSingle() : 0;
        ChangeAnimationState(state, 0);
        if (state.Length > 0)
            animator?.Play(state, progress);
    }

    /// <summary>
    /// Puts a copy of the record's template under a part in place of the old one; none when the file is no template.
    /// </summary>
    internal static SceneObject? ReplaceInstance(AdvGraphicBase part, SceneObject? old, AdvGraphicInfo graphic)
    {
        old?.DestroyNow();
        if (graphic.Prototype is not { } prototype)
        {
            EngineLog.Error(graphic.FileName + " is not a template");
            return null;
        }
        var copy = prototype.Clone(part.Transform);
        copy.ChangeLayerDeep(part.SceneObject.Layer);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Runs once a new copy is in place.</summary>
    protected abstract void ChangeResourceOnDrawSub(AdvGraphicInfo graphic);

    /// <summary>
    /// The copy's renderers, moved into the layer's place in the drawing order. They are no part of its canvas.
    /// </summary>
    protected Renderer[] SortIntoLayer()
    {
        var renderers = GetComponentsInChildren<Renderer>(includeInactive: true);
        foreach (var renderer in renderers)
            renderer.SortingOrder += Layer.Canvas.SortingOrder;
        return renderers;
    }
}
