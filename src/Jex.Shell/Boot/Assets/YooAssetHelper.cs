namespace Jex;

/// <summary>The game's one asset package, and the tags that this device downloads of it.</summary>
public static class YooAssetHelper
{
    public const string DefaultPackage = "DefaultPackage";
    public const string DownloadVoiceTagsKey = "VOICETAG";
    public const char TagSplitChar = '|';

    public static AssetPackage? GetDefaultPackage() => PackageManager.Find(DefaultPackage);

    /// <summary>Finds or creates the package and makes it the one that loads go to.</summary>
    public static AssetPackage OpenDefaultPackage()
    {
        PackageManager.Initialize();
        return PackageManager.Default = GetDefaultPackage() ?? PackageManager.Create(DefaultPackage);
    }

    public static PackageFile? GetAssetInfo(string location) => PackageManager.Default?.GetAssetInfo(location);

    public static bool IsNeedDownloadFromRemote(string location) => IsNeedDownloadFromRemote(GetAssetInfo(location));

    public static bool IsNeedDownloadFromRemote(PackageFile? assetInfo) =>
        PackageManager.Default?.NeedsDownload(assetInfo) ?? false;

    /// <summary>
    /// What the device lacks of the files that carry the tag, in bytes: the size of a voice pack. A tagged download also
    /// brings the untagged files that are missing, which every player needs whatever they choose, so they are left out.
    /// </summary>
    public static long GetTagDownloadBytes(string tag)
    {
        var package = PackageManager.Default ?? throw new InvalidOperationException("The asset package is not open.");
        var limits = new TransferLimits(FilesAtOnce: 1, Retries: 0);
        return package.CreateDownloader([tag], limits).TotalBytes - package.CreateDownloader([], limits).TotalBytes;
    }

    /// <summary>Null while the player has not chosen.</summary>
    public static string[]? GetDownloadAssetTags() =>
        Preferences.GetString(DownloadVoiceTagsKey) is { Length: > 0 } stored ? stored.Split(TagSplitChar) : null;

    public static void SetDownloadAssetTags(IReadOnlyCollection<string>? tags)
    {
        if (tags is not { Count: > 0 })
        {
            Preferences.DeleteKey(DownloadVoiceTagsKey);
            return;
        }

        Preferences.SetString(DownloadVoiceTagsKey, string.Join(TagSplitChar, tags));
        Preferences.Save();
    }
}
