namespace Vorla;

/// <summary>How a picture drawn off screen is put on the stage.</summary>
public enum AdvRenderTextureMode
{
    None,
    Image,
    DefaultShader,
    Cusotm,
}

/// <summary>Whether a graphic is first drawn into a texture of its own, and which part of it.</summary>
public class AdvRenderTextureSetting
{
    private const float Distance = 1000;
    private const float MaxSide = 8192;

    public AdvRenderTextureMode RenderTextureType { get; private set; }

    public Vector2 RenderTextureSize { get; private set; }

    public Vector3 RenderTextureOffset { get; private set; }

    public bool EnableRenderTexture => RenderTextureType != AdvRenderTextureMode.None;

    /// <summary>Reads the row; one without a usable rectangle is logged and drawn directly.</summary>
    public void Parse(StringGridRow row)
    {
        var mode = row.ParseCellOptional(AdvColumnName.RenderTexture, AdvRenderTextureMode.None);
        if (mode == AdvRenderTextureMode.None || !GraphicCells.TryParseRect(row, AdvColumnName.RenderRect, out var rect))
            return;
        if (rect is not { Width: >= 1 and <= MaxSide, Height: >= 1 and <= MaxSide })
        {
            EngineLog.Error(row.ToErrorStringWithPraseColumnName(AdvColumnName.RenderRect.QuickToString()));
            return;
        }
        RenderTextureType = mode;
        RenderTextureOffset = new Vector3(-rect.X, -rect.Y, Distance);
        RenderTextureSize = new Vector2(rect.Width, rect.Height);
    }

    /// <summary>The material to draw into the texture with, or the given one when there is no texture.</summary>
    public Material? GetRenderMaterialIfEnable(Material? material) =>
        EnableRenderTexture && material?.Shader != ShaderManager.RenderTexture
            ? new Material(ShaderManager.RenderTexture)
            : material;

    internal bool SharesSpaceWith(AdvRenderTextureSetting other) =>
        RenderTextureType == other.RenderTextureType
        && RenderTextureSize == other.RenderTextureSize
        && RenderTextureOffset == other.RenderTextureOffset;
}
