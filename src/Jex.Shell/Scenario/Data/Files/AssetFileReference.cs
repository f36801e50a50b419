namespace Vorla;

/// <summary>Counts as a user of a file until it is destroyed.</summary>
public class AssetFileReference : Component
{
    public AssetFile? File { get; private set; }

    public void Init(AssetFile? file)
    {
        File?.Unuse(this);
        File = file;
        File?.Use(this);
    }

    protected override void OnDestroy() => File?.Unuse(this);
}
