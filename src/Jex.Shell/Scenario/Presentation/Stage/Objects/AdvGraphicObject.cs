namespace Vorla;

/// <summary>What a manga symbol is made of.</summary>
public enum ManpuType
{
    Texture,
    Particle,
}

/// <summary>How particles end when a command stops them.</summary>
public enum AdvParticleStopType
{
    Default,
    Clear,
    StopEmitting,
}

/// <summary>One named thing on a layer: a frame that moves, fades and goes, around the part that draws it.</summary>
[Requires(typeof(RectTransform))]
public partial class AdvGraphicObject : Component, IAdvFade
{
    private float? fadeEnd;
    private bool isFadingAway;
    private bool isRuleFadingAway;

    public AdvGraphicLoader Loader => field ??= GetOrAddComponent<AdvGraphicLoader>();

    public AdvGraphicLayer Layer { get; private set; } = null!;

    /// <summary>The record the object was created with.</summary>
    public AdvGraphicInfo? GraphicInfo { get; private set; }

    /// <summary>The record drawn last; none before the first draw, and for a movie object.</summary>
    public AdvGraphicInfo? LastResource { get; private set; }

    /// <summary>The part that draws the record; none for a movie object.</summary>
    public AdvGraphicBase? TargetObject { get; private set; }

    /// <summary>The part on the stage: the drawn part itself, or the image of the texture it is drawn into.</summary>
    public AdvGraphicBase? RenderObject { get; private set; }

    public AdvRenderTextureSpace? RenderTextureSpace { get; private set; }

    public Timer FadeTimer => field = field.OrNull() ?? SceneObject.AddComponent<Timer>();

    public AdvEffectColor EffectColor => field ??= GetOrAddComponent<AdvEffectColor>();

    public bool IsUsm { get; set; }

    public ManpuType ManpuType { get; set; }

    public MovieView? Cri { get; internal set; }

    public CanvasGroup? CanvasGroup { get; private set; }

    public AdvEngine Engine => Layer.Engine;

    public float PixelsToUnits => Layer.Manager.PixelsToUnits;

    public bool EnableRenderTexture => LastResource is { RenderTextureSetting.EnableRenderTexture: true };

    /// <summary>Whether a fade under way ends in the object's destruction.</summary>
    internal bool IsLeaving => isFadingAway || isRuleFadingAway;

    public virtual void Init(AdvGraphicLayer layer, AdvGraphicInfo graphic)
    {
        GraphicInfo = graphic;
        Layer = layer;
        RectTransform.SetStretch();
        RectTransform.Pivot = graphic.Pivot0;

        if (graphic.RenderTextureSetting.EnableRenderTexture)
        {
            RenderTextureSpace = layer.Manager.RenderTextureManager.CreateSpace();
            RenderTextureSpace.Init(graphic, PixelsToUnits);
            var image =
                (AdvGraphicObjectRenderTextureImage)AddPart(Transform, graphic, typeof(AdvGraphicObjectRenderTextureImage));
            image.Init(RenderTextureSpace);
            RenderObject = image;
        }
        TargetObject = AddPart(RenderTextureSpace?.RenderRoot ?? Transform, graphic, graphic.GetComponentType());
        RenderObject ??= TargetObject;

        TargetObject.GetComponentInChildren<LipSynchBase>()?.SpeakFor(Name, Engine);
        EffectColor.OnValueChanged.AddListener(RenderObject.OnEffectColorsChange);
    }

    /// <summary>Sets up a movie object, which has no drawn part.</summary>
    public virtual void SimpleInit(AdvGraphicLayer layer, CanvasGroup canvasGroup)
    {
        Layer = layer;
        RectTransform.SetStretch();
        CanvasGroup = canvasGroup;
        IsUsm = true;
    }

    public virtual void Draw(AdvGraphicOperaitonArg arg, float fadeTime)
    {
        if (arg.Graphic is not { } graphic || TargetObject is null || RenderObject is null)
            return;
        if (graphic.File is { } file)
            TargetObject.Name = file.FileName;

        TargetObject.ChangeResourceOnDraw(graphic, fadeTime);
        if (RenderObject != TargetObject)
            RenderObject.ChangeResourceOnDraw(graphic, fadeTime);
        if (RenderObject == TargetObject || graphic.IsUguiComponentType)
            RenderObject.Scale(graphic);
        RenderObject.Alignment(Layer.SettingData.Alignment, graphic);
        RenderObject.Flip(Layer.SettingData.FlipX, Layer.SettingData.FlipY);
        LastResource = graphic;

        // A part that made new objects for the record must colour them too.
        RenderObject.OnEffectColorsChange(EffectColor);
    }

    /// <summary>Takes x from Arg4 and y from Arg5, each only when the cell holds a number.</summary>
    public virtual void SetCommandPostion(AdvCommand command) => SetManpuCommandPostion(Transform.LocalPosition, command);

    public virtual void SetManpuCommandPostion(Vector3 position, AdvCommand command) => Transform.LocalPosition = position with
    {
        X = command.ParseCellOptional(AdvColumnName.Arg4, position.X),
        Y = command.ParseCellOptional(AdvColumnName.Arg5, position.Y),
    };

    public virtual void ChangePattern(string pattern) => TargetObject?.ChangePattern(pattern);

    public void InitCaptureImage(AdvGraphicInfo graphic, Camera camera)
    {
        if (GetComponentInChildren<AdvGraphicObjectRawImage>() is not { } image)
        {
            EngineLog.Error($"{Name} is not a picture, and cannot show a capture");
            return;
        }
        LastResource = graphic;
        image.CaptureCamera(camera);
    }

    public virtual bool TryFadeIn(float time)
    {
        if (TargetObject is not null)
            FadeIn(time, null);
        return TargetObject is not null;
    }

    public virtual void FadeIn(float time, Action? onComplete) => Fade(0, 1, time, onComplete);

    /// <summary>Fades out and destroys the object.</summary>
    public virtual void FadeOut(float time)
    {
        FadeOut(time, Clear);

        // After the fade has begun: a fade begun later takes the destruction away.
        isFadingAway = true;
    }

    public virtual void FadeOut(float time, Action? onComplete)
    {
        if (TargetObject is null)
            onComplete?.Invoke();
        else
            Fade(EffectColor.FadeAlpha, 0, time, onComplete);
    }

    public virtual void RuleFadeIn(AdvEngine engine, AdvTransitionArgs args, Action? onComplete)
    {
        if (RenderObject is null)
            onComplete?.Invoke();
        else
            RenderObject.RuleFadeIn(engine, args, onComplete);
    }

    /// <summary>Fades out along a rule image and destroys the object.</summary>
    public virtual void RuleFadeOut(AdvEngine engine, AdvTransitionArgs args, Action? onComplete)
    {
        isRuleFadingAway = true;
        if (RenderObject is null)
            Finish();
        else
            RenderObject.RuleFadeOut(engine, args, Finish);

        void Finish()
        {
            onComplete?.Invoke();
            Clear();
        }
    }

    public virtual void Clear()
    {
        RemoveFromLayer();
        if (!SceneObject.IsAlive || SceneObject.IsDestroyRequested)
            return;
        SceneObject.SetActive(false);
        SceneObject.Destroy();
    }

    public virtual void RemoveFromLayer() => Layer.OrNull()?.Remove(this);

    /// <summary>Whether the parts that were built for the first record can draw this one too.</summary>
    internal bool CanShow(AdvGraphicInfo graphic) =>
        GraphicInfo is { } first
        && TargetObject?.GetType() == graphic.GetComponentType()
        && first.RenderTextureSetting.SharesSpaceWith(graphic.RenderTextureSetting);

    protected override void OnDestroy()
    {
        RemoveFromLayer();
        RenderTextureSpace?.SceneObject.Destroy();
    }

    private AdvGraphicBase AddPart(Transform parent, AdvGraphicInfo graphic, Type kind)
    {
        var part = (AdvGraphicBase)parent.AddChildGameObject(graphic.Key).AddComponent(kind);
        part.Init(this);
        return part;
    }

    private void Fade(float from, float to, float time, Action? onComplete)
    {
        isFadingAway = false;

        // No timer runs on a stage that is switched off.
        if (!SceneObject.ActiveInHierarchy)
        {
            fadeEnd = null;
            EffectColor.FadeAlpha = to;
            onComplete?.Invoke();
            return;
        }

        // A new fade replaces the timer's run, and with it the completion of the one before.
        fadeEnd = to;
        FadeTimer.StartTimer(time, Engine.Time.Unscaled, timer => EffectColor.FadeAlpha = timer.GetCurve(from, to), _ =>
        {
            fadeEnd = null;
            onComplete?.Invoke();
        });
    }
}
