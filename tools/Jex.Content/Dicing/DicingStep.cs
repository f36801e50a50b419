/*
 * Packs the pictures of each dicing folder into shared cell textures and a YAML text that tells
 * how to rebuild them. Apply groups the pictures by folder, and Cut turns each group into sheets
 * and patterns, removing the pictures from the draft as it goes. The textures are written only
 * after the last picture, since any picture may still add cells to the newest sheet.
 */
using System.Text;
using System.Text.Json;

namespace Jex.Content;

/// <summary>Replaces each folder named "*.dicing" by an atlas of that name, with one pattern for each picture in it.</summary>
public sealed class DicingStep : IContentStep
{
    private static readonly string FolderEnd = DicingTextures.Extension + "/";

    public void Apply(PackageDraft draft)
    {
        var pictures = draft.Locations.Where(location => location.Contains(FolderEnd) && IsPicture(location));
        // GroupBy reads every location before it yields the first group, so Cut can change the
        // draft inside the loop.
        foreach (var folder in pictures.GroupBy(location => location[..location.IndexOf(FolderEnd, StringComparison.Ordinal)]))
            Cut(draft, folder.Key, [.. folder]);
    }

    /// <param name="stem">The folder's location without its extension.</param>
    private static void Cut(PackageDraft draft, string stem, string[] locations)
    {
        List<CellSheet> sheets = [];
        var patterns = new StringBuilder();
        Vector2? size = null;
        foreach (var location in locations)
        {
            var picture = Read(draft, location);
            if (picture.Size != (size ??= picture.Size))
                throw new InvalidDataException($"{location}: its size differs from that of {locations[0]}");

            var cells = CellSheet.Cut(picture);
            // A pattern names a single atlas, so a picture's cells must all go into one sheet;
            // only the newest is tried, and a fresh one takes a picture of any size.
            if (sheets.Count == 0 || !sheets[^1].HasRoomFor(cells))
                sheets.Add(new CellSheet($"{Path.GetFileName(stem)}.cells{sheets.Count}"));
            // For a/b.dicing/c/d.png the stem is a/b and the name c/d, so subfolders stay part of
            // it.
            var name = location[(stem.Length + FolderEnd.Length)..location.LastIndexOf('.')];
            patterns.Append($"  - {{name: {Quote(name)}, atlasName: {Quote(sheets[^1].Name)}, ")
                .Append($"width: {picture.Width}, height: {picture.Height}, transparentIndex: {CellSheet.TransparentIndex}, ")
                .Append($"cellIndexList: [{string.Join(',', cells.Select(sheets[^1].Add))}]}}\n");
            draft.Remove(location);
        }

        foreach (var sheet in sheets)
            draft.Put(stem[..(stem.LastIndexOf('/') + 1)] + sheet.Name + Texture.Extension, sheet.ToTexture().EncodePng());
        draft.Put(stem + DicingTextures.Extension, Encoding.UTF8.GetBytes($"""
            cellSize: {CellSheet.CellSize}
            padding: {CellSheet.Padding}
            atlasTextures: [{string.Join(", ", sheets.Select(sheet => Quote($"./{sheet.Name}{Texture.Extension}")))}]
            textureDataList:
            {patterns}
            """));
    }

    private static bool IsPicture(string location) => Path.GetExtension(location) is ".png" or ".webp";

    private static Texture Read(PackageDraft draft, string location)
    {
        using var source = draft.Open(location);
        using var bytes = new MemoryStream();
        source.CopyTo(bytes);
        try
        {
            return PictureCodec.Decode(bytes.ToArray(), location);
        }
        catch (AssetException error)
        {
            throw new InvalidDataException(error.Message, error);
        }
    }

    /// <summary>
    /// JSON's quoting and escapes are also valid in YAML's double-quoted strings.
    /// </summary>
    private static string Quote(string text) => JsonSerializer.Serialize(text);
}
