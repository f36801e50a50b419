namespace Vorla;

/// <summary>The stand-ins for files that fail to load.</summary>
[AuthoredData]
public class AssetFileDummyOnLoadError
{
    public bool isEnable;
    public bool outputErrorLog = true;
    public Texture? texture;
    public SoundClip? sound;
    public RawAsset? text;
    public Entity? asset;
}
