namespace Vorla;

/// <summary>Holds the file of the record that its object shows.</summary>
public class AdvGraphicLoader : Component
{
    private AdvGraphicInfo? graphic;

    public EventList OnComplete { get; set; } = new();

    public bool IsLoading => graphic?.File is { IsLoadEnd: false, IsLoadError: false };

    /// <summary>Completes at once, since the game logic loads a chapter's files before its story starts.</summary>
    public void LoadGraphic(AdvGraphicInfo graphic, Action? onComplete)
    {
        Unload();
        this.graphic = graphic;
        if (graphic.File is { } file && AssetFileManager.GetInstance() is { } table)
        {
            graphic.SetFileName(table.GetAssetFile(file.FileName) ?? file);

            // A file that only a parameter led to was in no batch: it is taken now, or its absence is logged.
            if (IsLoading && graphic.File is AssetFileBase record)
                table.GetFile(record);
        }
        graphic.File?.Use(this);
        OnComplete.Invoke();
        onComplete?.Invoke();
    }

    public void Unload()
    {
        graphic?.File?.Unuse(this);
        graphic = null;
    }

    protected override void OnDestroy() => Unload();
}
