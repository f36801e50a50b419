/*
 * Holds a shader, an optional blend override, a set of keywords and the property values that go
 * with them. The accessors for floats, colours, tiling and offset all end in one table of vectors
 * by property id, while matrices and textures have tables of their own. Reading a vector that was
 * not set falls back to the shader's default and then to a built-in one, without storing it. The
 * overloads that take a name look up its id on each call and forward to those that take an id.
 */
namespace Jex.Runtime.Rendering;

/// <summary>A shader with values for its properties. A material without a shader draws nothing.</summary>
public sealed class Material : Asset, ILoadable<Material>
{
    internal static readonly int MainTextureId = Shader.PropertyId("_MainTex");
    private static readonly int ColorId = Shader.PropertyId("_Color");
    private static readonly int TilingId = Shader.PropertyId("_MainTex_ST");

    /// <summary>
    /// For indexes this by the enum's number, which works because GetValues returns the modes in
    /// ascending order and they run from 0 without a gap.
    /// </summary>
    private static readonly Material[] Blended =
        [.. Enum.GetValues<BlendMode>().Select(mode => new Material(Shader.Find("UI/Default")) { Blend = mode })];

    public Material(Shader? shader) => Shader = shader;

    public Material(Material original)
    {
        Name = original.Name;
        CopyFrom(original);
    }

    public static string Extension => ".material";

    /// <summary>Texture times vertex colour, blended by alpha. It is shared: copy it to change it.</summary>
    public static Material Default => For(BlendMode.Alpha);

    /// <summary>An opaque material whose surfaces hide each other by depth.</summary>
    public static Material Solid { get; } = new(Shader.Find("Solid"));

    internal static Material Mask { get; } = new(Shader.Find("Mask"));

    public Shader? Shader { get; set; }

    /// <summary>Replaces the blending that the shader asks for.</summary>
    public BlendMode? Blend { get; set; }

    public Color Color
    {
        get => GetColor(ColorId);
        set => SetColor(ColorId, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(MainTextureId);
        set => SetTexture(MainTextureId, value);
    }

    public Vector2 MainTextureScale
    {
        get => GetVector(TilingId).AsVector2();
        // X and Y hold the scale, Z and W the offset, so each setter reads the whole vector and
        // keeps the other half: a scale of 2, 2 turns (1, 1, 0, 0) into (2, 2, 0, 0).
        set => SetVector(TilingId, GetVector(TilingId) with { X = value.X, Y = value.Y });
    }

    public Vector2 MainTextureOffset
    {
        get => new(GetVector(TilingId).Z, GetVector(TilingId).W);
        set => SetVector(TilingId, GetVector(TilingId) with { Z = value.X, W = value.Y });
    }

    internal ShaderValues Values { get; } = new();

    /// <summary>
    /// The override wins over the first pass's blending; with neither a shader nor an override,
    /// null is compared and the result is false.
    /// </summary>
    internal bool IsOpaque => (Blend ?? Shader?.Source.Passes[0].Blend) == BlendMode.Opaque;

    /// <summary>The enabled keywords, sorted and joined by spaces: the key of the shader's variant.</summary>
    internal string Keywords { get; private set; } = "";

    /// <summary>The default material with another way of blending. It is shared: copy it to change it.</summary>
    public static Material For(BlendMode blend) => Blended[(int)blend];

    public static Material Load(SourceFile file) => file.ReadYaml<MaterialFile>().Build(file);

    public float GetFloat(int id) => GetVector(id).X;

    public float GetFloat(string name) => GetFloat(Shader.PropertyId(name));

    /// <summary>
    /// A float shares its id's slot with vectors and colours, so setting it also zeroes Y, Z and W.
    /// </summary>
    public void SetFloat(int id, float value) => SetVector(id, new Vector4(value, 0, 0, 0));

    public void SetFloat(string name, float value) => SetFloat(Shader.PropertyId(name), value);

    public Vector4 GetVector(int id) => Values.Vectors.TryGetValue(id, out var value) ? value : DefaultVector(id);

    public Vector4 GetVector(string name) => GetVector(Shader.PropertyId(name));

    public void SetVector(int id, Vector4 value) => Values.Vectors[id] = value;

    public void SetVector(string name, Vector4 value) => SetVector(Shader.PropertyId(name), value);

    public Color GetColor(int id) => Color.FromVector(GetVector(id));

    public Color GetColor(string name) => GetColor(Shader.PropertyId(name));

    public void SetColor(int id, Color value) => SetVector(id, value.ToVector());

    public void SetColor(string name, Color value) => SetColor(Shader.PropertyId(name), value);

    public void SetMatrix(int id, Matrix4x4 value) => Values.Matrices[id] = value;

    /// <summary>
    /// Unlike GetVector, this does not look at the shader's defaults; a texture that is no longer
    /// alive reads as null.
    /// </summary>
    public Texture? GetTexture(int id) => Values.FindTexture(id);

    public Texture? GetTexture(string name) => GetTexture(Shader.PropertyId(name));

    public void SetTexture(int id, Texture? texture) => Values.SetTexture(id, texture);

    public void SetTexture(string name, Texture? texture) => SetTexture(Shader.PropertyId(name), texture);

    public bool HasKeyword(string keyword)
    {
        // Compares whole words, so "FOG" is not found in "FOG_FAR".
        foreach (var range in Keywords.AsSpan().Split(' '))
        {
            if (Keywords.AsSpan(range).SequenceEqual(keyword))
                return true;
        }

        return false;
    }

    /// <summary>Defines a preprocessor symbol for the shader, or takes it away.</summary>
    public void SetKeyword(string keyword, bool enabled)
    {
        if (HasKeyword(keyword) == enabled)
            return;

        // Ordinal sorting gives the same set one spelling whatever the order of calls: enabling B
        // and then A gives "A B", so both orders lead to the same variant.
        var others = Keywords.Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(other => other != keyword);
        Keywords = string.Join(' ', (enabled ? others.Append(keyword) : others).Order(StringComparer.Ordinal));
    }

    internal Vector4 DefaultVector(int id) =>
        Shader is not null && Shader.Source.Defaults.Vectors.TryGetValue(id, out var value) ? value
        : id == ColorId ? Vector4.One
        : id == TilingId ? new Vector4(1, 1, 0, 0)
        : Vector4.Zero;

    /// <summary>
    /// Replaces everything but the name, which the copying constructor sets itself. The value
    /// tables are cleared and refilled, so later changes to one material do not reach the other,
    /// though both refer to the same textures.
    /// </summary>
    internal void CopyFrom(Material other)
    {
        Shader = other.Shader;
        Blend = other.Blend;
        Keywords = other.Keywords;
        Values.CopyFrom(other.Values);
    }
}
