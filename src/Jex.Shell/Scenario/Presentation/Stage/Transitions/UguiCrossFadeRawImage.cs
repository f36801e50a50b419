namespace Vorla;

/// <summary>Blends an old picture into the one that the raw image beside it shows, on the same quad.</summary>
public class UguiCrossFadeRawImage : Component, IMeshModifier, IMaterialModifier
{
    private const string Keyword = "CROSS_FADE";

    private readonly Material corssFadeMaterial = new(ShaderManager.CrossFade);
    private Material? lastMaterial;
    private Timer? timer;

    /// <summary>The old picture.</summary>
    public Texture? FadeTexture
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Target.MarkMeshDirty();
            Target.MarkMaterialDirty();
        }
    }

    /// <summary>The weight of the old picture.</summary>
    public float Strengh
    {
        get;
        set
        {
            field = value;
            Target.MarkMaterialDirty();
        }
    } = 1;

    public virtual Graphic Target => field ??= GetOrAddComponent<RawImage>();

    public Timer Timer => timer = timer.OrNull() ?? SceneObject.AddComponent<Timer>();

    public Material? Material { get => Target.Material; set => Target.Material = value; }

    /// <summary>False once a rule fade has taken the material over, and the second coordinate with it.</summary>
    protected bool IsBlending => Material == corssFadeMaterial;

    /// <summary>Starts from the old texture alone; a fade still running is dropped without its completion.</summary>
    public void CrossFade(Texture? oldTexture, float time, Action? onComplete)
    {
        FadeTexture = oldTexture;
        corssFadeMaterial.SetKeyword(Keyword, true);
        Timer.StartTimer(time, running => Strengh = running.Time01Inverse, _ =>
        {
            corssFadeMaterial.SetKeyword(Keyword, false);
            onComplete?.Invoke();
        });
    }

    public virtual void ModifyMesh(Mesh mesh)
    {
        if (Target.MainTexture is not null)
            RebuildVertex(mesh);
    }

    public virtual Material GetModifiedMaterial(Material baseMaterial)
    {
        corssFadeMaterial.SetFloat(ShaderManager.Strength, Strengh);
        corssFadeMaterial.SetTexture(ShaderManager.FadeTex, FadeTexture);
        return baseMaterial;
    }

    /// <summary>Gives every vertex its place on the old picture.</summary>
    protected virtual void RebuildVertex(Mesh mesh)
    {
        if (!IsBlending)
            return;
        foreach (ref var vertex in mesh.Span)
            vertex.Uv2 = vertex.Uv;
    }

    protected override void OnCreate()
    {
        lastMaterial = Material;

        // A running rule fade goes on undisturbed, and the picture then changes at once.
        if (lastMaterial is null || lastMaterial.Shader != ShaderManager.RuleFade)
            Material = corssFadeMaterial;
    }

    protected override void OnDestroy()
    {
        if (Material == corssFadeMaterial)
            Material = lastMaterial;
        corssFadeMaterial.Destroy();
        timer?.Destroy();
    }
}
