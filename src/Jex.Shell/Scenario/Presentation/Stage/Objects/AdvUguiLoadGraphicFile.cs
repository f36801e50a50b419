/*
 * Loads a record through the AdvGraphicLoader on the same object and shows it with a graphic
 * component chosen by file type, a RawImage or a DicingImage. LoadFile sets GraphicInfo first; the
 * loader's callback then sets File, builds the graphic, sizes the rectangle and raises OnLoadEnd.
 * ClearFile takes the graphic, the file and the record away again.
 */
namespace Vorla;

/// <summary>Shows one graphic record outside the stage, for screens that list pictures.</summary>
[Requires(typeof(RectTransform))]
public class AdvUguiLoadGraphicFile : Component
{
    [Authored] private SizeSetting sizeSetting;

    public enum SizeSetting
    {
        RectSize,
        TextureSize,
        GraphicSize,
    }

    public AdvGraphicLoader Loader => field ??= GetOrAddComponent<AdvGraphicLoader>();

    [Transient] public virtual Graphic? GraphicComponent { get; set; }

    [Transient] public virtual AssetFile? File { get; set; }

    [Transient] public virtual AdvGraphicInfo? GraphicInfo { get; set; }

    public SizeSetting RectSizeSetting { get => sizeSetting; set => sizeSetting = value; }

    public EventList OnLoadEnd { get; set; } = new();

    public virtual void LoadFile(AdvGraphicInfo graphic)
    {
        GraphicInfo = graphic;
        // File is read inside the callback because the loader may have exchanged the record's file
        // for the asset table's entry by then. OnLoadEnd is raised even after a file type that
        // Show only logs.
        Loader.LoadGraphic(graphic, () =>
        {
            File = graphic.File;
            Show(graphic);
            OnLoadEnd.Invoke();
        });
    }

    /// <summary>Does nothing: pictures are only loaded through their records.</summary>
    public virtual void LoadTextureFile(string path)
    {
    }

    public virtual void ClearFile()
    {
        GraphicComponent?.DestroyNow();
        GraphicComponent = null;
        foreach (var reference in GetComponents<AssetFileReference>())
            reference.DestroyNow();
        File = null;
        // Ends the loader's use of the file, which would otherwise last until the next load or the
        // loader's destruction.
        Loader.Unload();
        GraphicInfo = null;
    }

    /// <summary>The object's graphic of that kind, which replaces one of any other.</summary>
    protected virtual T ChangeGraphicComponent<T>() where T : Graphic
    {
        // A graphic of another kind goes before the new one is added; one that already is a T is
        // kept and reused.
        if (GetComponent<Graphic>() is { } other and not T)
            other.DestroyNow();
        var graphic = GetOrAddComponent<T>();
        GraphicComponent = graphic;
        return graphic;
    }

    /// <summary>
    /// RectSize leaves the rectangle alone. GraphicSize applies the record's scale, so 200 by 100
    /// at scale 0.5 becomes 100 by 50.
    /// </summary>
    protected virtual void InitSize(Vector2 size)
    {
        if (sizeSetting == SizeSetting.TextureSize)
            RectTransform.SetSize(size);
        else if (sizeSetting == SizeSetting.GraphicSize && GraphicInfo is null)
            EngineLog.Error("graphic is null");
        else if (sizeSetting == SizeSetting.GraphicSize)
            RectTransform.SetSize(size * GraphicInfo!.Scale.XY);
    }

    private void Show(AdvGraphicInfo graphic)
    {
        switch (graphic.FileType)
        {
            case AdvGraphicInfo.FileType2D or "":
                var texture = File?.Texture ?? Texture.Transparent;
                ChangeGraphicComponent<RawImage>().Texture = texture;
                InitSize(texture.Size);
                break;
            case AdvGraphicInfo.FileTypeDicing:
                var dicing = ChangeGraphicComponent<DicingImage>();
                dicing.DicingData = File?.AnyObject as DicingTextures;
                dicing.ChangePattern(graphic.SubFileName);
                // Read after ChangePattern, so that it measures the pattern just chosen; without
                // pattern data the size is 0 by 0.
                InitSize(new Vector2(dicing.PatternData?.Width ?? 0, dicing.PatternData?.Height ?? 0));
                break;
            default:
                EngineLog.Error(graphic.FileType + " is not support ");
                break;
        }
    }
}
