/*
 * Covers the voice packs and the download of the boot state. When no tags are stored, the player
 * picks packs in a popup that adds each pack's missing size to its label, and the chosen tags
 * later decide what DownloadTag fetches. DownloadTag asks before it transfers and ends in Check,
 * whose false makes Repeat call it again. SettleAudioLanguage runs after the download and opens a
 * second popup only when two tags were chosen.
 */
using Jex.Shared;

namespace Jex;

public partial class YooAssetState
{
    private static readonly TransferLimits DownloadLimits = new(FilesAtOnce: 32, Retries: 3, TimeoutSeconds: 60);

    private static async Task<string[]> SelectVoiceNoSizeDownload()
    {
        var popup = CreateVoicePopup<SelectVoiceNoSizeDLPopup>("SelectVoiceNoSizeDLPopup");
        popup.JaLabel.Text += SizeNote("ja");
        popup.ZhLabel.Text += SizeNote("zh");
        string[] tags = await popup.ShowTagAsync();
        popup.SceneObject.Destroy();
        return tags;

        static string SizeNote(string tag) => "（" + Size(YooAssetHelper.GetTagDownloadBytes(tag)) + "）";
    }

    /// <summary>
    /// A language that is already set wins. Otherwise two tags open the popup and any other count
    /// takes the first tag, so the array must not be empty: a lone "ja" gives "ja".
    /// </summary>
    private static async Task SettleAudioLanguage(string[] tags)
    {
        if (!string.IsNullOrEmpty(AudioFileManager.Language))
            return;
        if (tags.Length == 2)
            await VoiceSelectPopup();
        else
            AudioFileManager.Language = tags[0];
    }

    /// <summary>The popup itself stores the answer.</summary>
    private static async Task VoiceSelectPopup()
    {
        var popup = CreateVoicePopup<SelectVoicePopup>("SelectVoicePopup");
        await popup.OpenWaitResult();
        popup.SceneObject.Destroy();
    }

    private static T CreateVoicePopup<T>(string name) where T : NBasePopup, new() =>
        NBasePopup.Create<T>(BuiltInResources.Load<Template>("MainScene/VoicePopup/" + name).Instantiate().Transform);

    /// <summary>
    /// Each retry builds a new downloader, so the size is worked out and the player asked afresh.
    /// </summary>
    private async Task<bool> DownloadTag(string[] tags, LoadingPopup overlay)
    {
        overlay.ResetValue();
        var download = Package.CreateDownloader(tags, DownloadLimits);
        if (download.TotalCount == 0)
            return true;

        overlay.SetImage(true);
        Log.Debug("download count:" + download.TotalCount + " bytes:" + download.TotalBytes);
        // Declining the download is the player's choice, not a failure.
        await BootDialogs.ConfirmOrQuit(BootDialogs.DownloadSize(download.TotalBytes), exitCode: 0);

        download.Begin();
        overlay.SetText(BuiltinLocStrings.GetString("BLOCS_15"));
        await ShowProgressAsync(download, overlay);
        if (download.Status == OperationStatus.Succeeded)
        {
            // The last sample may lag behind the end of the transfer, so the bar is driven to full
            // here.
            overlay.SetValue(1, 0.2f);
            overlay.SetDownText("");
            overlay.SetText(BuiltinLocStrings.GetString("BLOCS_16"));
        }

        return await Check(download);
    }

    private static async Task ShowProgressAsync(FileTransfer download, LoadingPopup overlay)
    {
        const float Interval = 1;
        long shownBytes = 0;
        // Starts full so that the first pass shows figures at once.
        float timer = Interval;
        while (!download.IsDone)
        {
            if (timer >= Interval)
            {
                timer = 0;
                long bytes = download.TransferredBytes;
                // The tween lasts as long as the gap between samples, so the slider glides instead
                // of jumping.
                overlay.SetValue(download.Progress, Interval);

                // The count falls back when a file has to start again.
                overlay.SetDownText($"{Size(Math.Max(0, bytes - shownBytes))}/s({Size(bytes)}/{Size(download.TotalBytes)})");
                shownBytes = bytes;
            }
            else
            {
                timer += Clock.DeltaTime;
            }

            await Frames.Next();
        }
    }

    private static string Size(long bytes) => Utility.GetAdaptiveMemoryLength(bytes);
}
