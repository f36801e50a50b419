namespace Jex.Runtime.Canvas;

/// <summary>Something that a canvas draws in a rectangle and that the pointer can hit. By itself, a plain coloured box.</summary>
[Requires(typeof(RectTransform))]
public abstract class Graphic : Component
{
    private bool isMeshDirty = true;
    private bool isMaterialDirty = true;
    private (Rect Area, Color Color, int Modifiers) built;

    /// <summary>The nearest canvas on or above the object.</summary>
    public UiCanvas? Canvas => UiCanvas.Of(Transform);

    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies the finished mesh, as a button's state does; changing it rebuilds nothing.</summary>
    public Color Tint { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>The graphic's own material, or null for the default one.</summary>
    public Material? Material
    {
        get;
        set
        {
            field = value;
            MarkMaterialDirty();
        }
    }

    public virtual Texture? MainTexture => null;

    /// <summary>The mesh as last built, in the rectangle's own space.</summary>
    public Mesh Mesh { get; } = new();

    /// <summary>The material after the modifiers.</summary>
    protected Material? DrawnMaterial { get; private set; }

    /// <summary>The area that the mesh covers.</summary>
    internal Rect MeshBounds { get; private set; }

    public void MarkMeshDirty() => isMeshDirty = true;

    public void MarkMaterialDirty() => isMaterialDirty = true;

    /// <summary>Gives the rectangle the size of the picture.</summary>
    public virtual void SetNativeSize()
    {
    }

    /// <summary>Whether a point inside the rectangle, given in the rectangle's own space, counts as a hit.</summary>
    public virtual bool HitTest(Vector2 local) => true;

    /// <summary>Rebuilds the mesh and the material if anything they depend on has changed.</summary>
    public void Refresh()
    {
        CheckForChanges();
        var now = (RectTransform.Rect, Color, EnabledModifiers());
        if (now != built)
        {
            isMaterialDirty |= now.Item3 != built.Modifiers;
            isMeshDirty = true;
            built = now;
        }

        if (isMeshDirty)
            RebuildMesh();
        if (isMaterialDirty)
            RebuildMaterial();
    }

    /// <summary>Hands the mesh to the renderer. A graphic with several textures overrides this.</summary>
    protected internal virtual void Draw(DrawList list, in Matrix4x4 toWorld, Color tint) =>
        list.Add(Mesh, toWorld, DrawnMaterial, MainTexture, tint);

    protected virtual void BuildMesh(Mesh mesh) => mesh.AddQuad(RectTransform.Rect, Color, Rect.Unit);

    /// <summary>Runs before every frame is drawn, for a graphic whose mesh depends on something that gives no notice.</summary>
    protected virtual void CheckForChanges()
    {
    }

    protected void MarkLayoutDirty()
    {
        if (IsActiveAndEnabled)
            Layouts.MarkDirty(RectTransform);
    }

    /// <summary>Stores a setting and, if it differs, marks the mesh dirty and returns true.</summary>
    protected bool Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return false;
        setting = value;
        MarkMeshDirty();
        return true;
    }

    protected void SetFixedSize(Vector2 size)
    {
        RectTransform.AnchorMax = RectTransform.AnchorMin;
        RectTransform.SizeDelta = size;
    }

    protected override void OnEnable()
    {
        CanvasSystem.Current.Graphics.Add(this);
        Layouts.MarkDirty(RectTransform);
    }

    protected override void OnDisable()
    {
        CanvasSystem.Current.Graphics.Remove(this);
        Layouts.MarkDirty(RectTransform);
    }

    private void RebuildMesh()
    {
        isMeshDirty = false;
        Mesh.Clear();
        BuildMesh(Mesh);
        foreach (var component in SceneObject.Components)
        {
            if (component.Enabled && component is IMeshModifier modifier)
                modifier.ModifyMesh(Mesh);
        }

        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var vertex in Mesh.Vertices)
            (min, max) = (Vector3.Min(min, vertex.Position), Vector3.Max(max, vertex.Position));
        MeshBounds = Mesh.Vertices.Count == 0 ? RectTransform.Rect : new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private void RebuildMaterial()
    {
        isMaterialDirty = false;
        DrawnMaterial = Material;
        foreach (var component in SceneObject.Components)
        {
            if (component.Enabled && component is IMaterialModifier modifier && DrawnMaterial is not null)
                DrawnMaterial = modifier.GetModifiedMaterial(DrawnMaterial);
        }
    }

    /// <summary>A number that changes when a modifier is added, removed or switched.</summary>
    private int EnabledModifiers()
    {
        var sum = 0;
        foreach (var component in SceneObject.Components)
        {
            if (component != this && component is IMeshModifier or IMaterialModifier && component.Enabled)
                sum += component.GetHashCode();
        }

        return sum;
    }
}
