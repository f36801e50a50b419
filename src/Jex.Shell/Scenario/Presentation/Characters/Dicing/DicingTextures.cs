namespace Vorla;

/// <summary>Pictures cut into square cells, of which equal ones are stored once; a ".dicing" file.</summary>
public class DicingTextures : Asset, ILoadable<DicingTextures>
{
    [Authored] private int cellSize = 64;
    [Authored] private int padding;
    [Authored] private List<Texture> atlasTextures = [];
    [Authored] private List<DicingTextureData> textureDataList = [];

    public static string Extension => ".dicing";

    /// <summary>The edge of a cell in the textures, padding included.</summary>
    public int CellSize => cellSize;

    /// <summary>The pixels on each side of a cell that repeat its neighbours, so that no seam shows when it is scaled.</summary>
    public int Padding => padding;

    public static DicingTextures Load(SourceFile file)
    {
        var atlas = file.ReadYaml<DicingTextures>();
        if (atlas.padding < 0 || atlas.cellSize <= 2L * atlas.padding)
            throw file.Error("the padding leaves nothing of a cell");
        if (atlas.textureDataList.Count == 0)
            throw file.Error("the atlas has no patterns");

        // Laid out now, so that a damaged pattern fails the load instead of some later frame.
        foreach (var pattern in atlas.textureDataList)
            atlas.GetVerts(pattern);
        return atlas;
    }

    public bool Exists(string pattern) => GetTextureData(pattern) is not null;

    public DicingTextureData? GetTextureData(string pattern) => textureDataList.Find(data => data.Name == pattern);

    public Texture? GetTexture(string name) => atlasTextures.Find(texture => texture.Name == name);

    public List<string> GetPattenNameList() => textureDataList.ConvertAll(data => data.Name);

    /// <summary>The patterns below a directory, or all of them for an empty one.</summary>
    public List<DicingTextureData> GetTextureDataList(string directory) =>
        textureDataList.FindAll(data => directory.Length == 0 || data.Name.StartsWith(directory + "/", StringComparison.Ordinal));

    public IReadOnlyList<QuadVerts> GetVerts(DicingTextureData data) => data.GetVerts(this);
}
