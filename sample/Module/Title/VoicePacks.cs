namespace Jex.Hotfix;

/// <summary>Fetches a voice language that the player left out at the first start.</summary>
internal static class VoicePacks
{
    /// <summary>False when the player declined the download or it failed.</summary>
    public static async Task<bool> EnsureAsync(string language, CancellationToken token)
    {
        var download = YooAssetHelper.GetDefaultPackage()!.CreateDownloader([language], new(FilesAtOnce: 8, Retries: 3));
        if (download.TotalCount > 0 && !await DownloadAsync(download, YooAssetHelper.GetTagDownloadBytes(language), token))
            return false;
        YooAssetHelper.SetDownloadAssetTags([.. (YooAssetHelper.GetDownloadAssetTags() ?? []).Union([language])]);
        return true;
    }

    /// <param name="bytes">The voices' own size, as the first start offered them.</param>
    private static async Task<bool> DownloadAsync(FileTransfer download, long bytes, CancellationToken token)
    {
        string size = Utility.GetWaringColorText(Utility.GetAdaptiveMemoryLength(bytes));
        if (await Ask($"These voices need a download of {size}.", "Download", "Not now") != 1)
            return false;

        var overlay = LoadingPopup.Get();
        overlay?.SetText("Downloading voices");
        download.Begin();
        await download.ToUniTask(Utility.GetSecondProgress(value => overlay?.Value = value, delay: 0.2f));
        LoadingPopup.Release(overlay);

        if (download.Status == OperationStatus.Failed)
            await Ask("The voices could not be downloaded.", "OK", "");
        return download.Status == OperationStatus.Succeeded;

        Task<byte> Ask(string message, string confirm, string cancel) => SysPopup.Instance.ShowAsync(
            new() { TitleText = "Voice Pack", MsgText = message, ConfirmText = confirm, CancelText = cancel }, token);
    }
}
