namespace Jex.Runtime.Rendering;

/// <summary>A component that shows geometry to every camera whose culling mask holds its object's layer.</summary>
public abstract class Renderer : Component, IDrawable
{
    private Material? ownMaterial;

    public string SortingLayer { get; set; } = "Default";
    public int SortingOrder { get; set; }

    /// <summary>The material drawn with, which other renderers may use too; null for the default one.</summary>
    public Material? SharedMaterial { get; set; }

    /// <summary>The material drawn with, as a copy that only this renderer uses; it is made on first access.</summary>
    public Material Material
    {
        get
        {
            if (ownMaterial is null || ownMaterial != SharedMaterial)
                SharedMaterial = ownMaterial = new Material(SharedMaterial ?? DefaultMaterial);
            return ownMaterial;
        }
        set => SharedMaterial = ownMaterial = value;
    }

    public virtual DrawOrder Order => new(SortingLayer, SortingOrder, Transform.Position);

    /// <summary>What <see cref="Material"/> starts as when there is no shared material.</summary>
    protected virtual Material DefaultMaterial => Material.Default;

    public virtual bool IsDrawnBy(Camera? camera) => camera is not null && camera.Sees(SceneObject.Layer);

    public abstract void Draw(DrawList list);

    protected override void OnEnable() => RenderPipeline.Current.Add(this);

    protected override void OnDisable() => RenderPipeline.Current.Remove(this);
}
