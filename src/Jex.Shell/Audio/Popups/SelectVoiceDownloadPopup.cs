/*
 * Fills the two language labels with their pack sizes and keeps a total that follows the toggles.
 * ShowTagAsync stores the sizes before AskForTags, which calls ShowChoice at once and again on
 * each toggle change.
 */
namespace Jex.Shared;

/// <summary>Asks which voice packs to download, showing their sizes and the total.</summary>
public class SelectVoiceDownloadPopup : VoicePackPopup
{
    public Label AllDownloadSizeInfo = null!;

    // The texts that the labels were authored with; "{0}" stands for the size.
    private string zhPrefix = "";
    private string jaPrefix = "";
    private string allDownloadSizeFormat = "";

    private long jaSize;
    private long zhSize;
    private long otherSize;

    public Task<string[]> ShowTagAsync(long jaSize, long zhSize, long otherSize, CancellationToken token = default)
    {
        (this.jaSize, this.zhSize, this.otherSize) = (jaSize, zhSize, otherSize);
        ZhLabel.Text = WithSize(zhPrefix, zhSize);
        JaLabel.Text = WithSize(jaPrefix, jaSize);
        return AskForTags(token);
    }

    /// <summary>
    /// Reads the patterns before ShowTagAsync overwrites the label texts; afterwards "{0}" is gone
    /// and a second showing could not insert new sizes.
    /// </summary>
    protected override void BindObjects(Transform root)
    {
        base.BindObjects(root);
        AllDownloadSizeInfo = Part<Label>("AllDownloadSizeInfo");
        (zhPrefix, jaPrefix, allDownloadSizeFormat) = (ZhLabel.Text, JaLabel.Text, AllDownloadSizeInfo.Text);
    }

    protected override void ShowChoice()
    {
        base.ShowChoice();
        // The other size counts whatever is chosen: with ja 300, zh 200 and other 50, zh alone
        // gives 250 and both give 550.
        var total = (JaToggle.IsOn ? jaSize : 0) + (ZhToggle.IsOn ? zhSize : 0) + otherSize;
        AllDownloadSizeInfo.Text = WithSize(allDownloadSizeFormat, total);
    }

    private static string WithSize(string pattern, long bytes) => pattern.Replace("{0}", Utility.GetAdaptiveMemoryLength(bytes));
}
