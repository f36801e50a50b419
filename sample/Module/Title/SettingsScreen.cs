/*
 * Fills the popup's volume rows from the stored category preferences and writes them back when the
 * popup ends. RunAsync waits for the close, while language clicks run beside it through
 * ChooseAsync. The language in use lives in AudioFileManager, and ShowLanguage copies it to the
 * buttons.
 */
using Jex.Shared;

namespace Jex.Hotfix;

/// <summary>The settings popup: the volumes and the voice language.</summary>
internal sealed class SettingsScreen : GameScreen
{
    private static readonly string[] Languages = ["zh", "ja"];

    private BaseAnimPopup popup = null!;

    protected override async Task RunAsync()
    {
        var root = await ShowAsync("Title/SettingsPopup.prefab");
        popup = NBasePopup.Create<BaseAnimPopup>(root.Transform);
        var volumes = root.GetComponentsInChildren<AtomVolumeSetter>(includeInactive: true);
        foreach (string language in Languages)
            ButtonOf(language).SetAsyncClick(_ => ChooseAsync(language));

        var closed = popup.OpenWaitResult(Token);
        foreach (var row in volumes)
        {
            // A row can stand for several categories: the first supplies the values shown, and
            // Save writes the row's values to them all.
            AudioFileManager.LoadCategoryPrefs(row.Category[0], out float volume, out bool mute);
            row.Refresh(volume, mute);
        }

        ShowLanguage();
        try
        {
            // Escape closes the popup as its backdrop does.
            await Frames.Until(() => closed.IsCompleted || BackKey.WentDown, Token);
            if (!closed.IsCompleted)
                await popup.ForceClose();
            await closed;
        }
        finally
        {
            // In the finally block, so that a cancelled wait keeps the volumes too.
            Save(volumes);
        }
    }

    private static void Save(AtomVolumeSetter[] volumes)
    {
        foreach (var row in volumes)
        {
            foreach (string category in row.Category)
                AudioFileManager.SaveCategoryPrefs(category, row.CatalogVolume, row.Mute);
        }

        Preferences.Save();
    }

    private async Task ChooseAsync(string language)
    {
        // A declined or failed download leaves the language and the selected button as they were.
        if (!await VoicePacks.EnsureAsync(language, Token))
            return;
        AudioFileManager.Language = language;
        ShowLanguage();
    }

    private void ShowLanguage()
    {
        foreach (string language in Languages)
            ButtonOf(language).Status = language == AudioFileManager.Language ? UIStatus.Selected : UIStatus.Normal;
    }

    /// <summary>
    /// The language codes double as keys in the popup's variable list.
    /// </summary>
    private CommonButton ButtonOf(string language) => popup.VariableList.GetComponent<CommonButton>(language)!;
}
