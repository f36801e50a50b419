/*
 * Presents an object that the scene already holds as a file record. The constructor fills the slot
 * that fits the object's kind and marks the record loaded, and unloading does nothing.
 */
namespace Vorla;

/// <summary>A file whose object is part of the scene, and so is always loaded.</summary>
public class StaticAssetFile : AssetFileBase
{
    public StaticAssetFile(
        StaticAsset asset, AssetFileManager? manager, AssetFileInfo fileInfo, IAssetFileSettingData? settingData)
        : base(manager, fileInfo, settingData)
    {
        Asset = asset;
        Text = asset.asset as RawAsset;
        Texture = AsPicture(asset.asset);
        Sound = asset.asset as SoundClip;
        AnyObject = asset.asset;
        IsLoadEnd = IgnoreUnload = true;
        // AnyObject holds whatever the object is, so it must be tested last; with no object,
        // FileType stays as the base left it.
        if (Texture is not null)
            FileType = AssetFileType.Texture;
        else if (Sound is not null)
            FileType = AssetFileType.Sound;
        else if (AnyObject is not null)
            FileType = AssetFileType.AnyObject;
    }

    public StaticAsset Asset { get; }

    public override bool CheckCacheOrLocal() => true;

    public override void Unload()
    {
    }
}
