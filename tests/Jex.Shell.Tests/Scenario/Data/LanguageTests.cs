/*
 * Checks the look-up of system and error texts by key and language. Install spawns the project
 * setting, which provides the shared manager that the static text classes ask; a test that skips
 * it sees what happens without one. Sheets added later with OverwriteData extend or replace the
 * keys, and a key that yields no text is logged and returned itself.
 */
namespace Jex.Shell.Tests;

public sealed class LanguageTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_shipped_sheets_give_a_sentence_for_every_key_in_every_language()
    {
        var languages = Install();

        foreach (var language in languages.Languages)
        {
            languages.CurrentLanguage = language;
            Assert.All(Enum.GetValues<SystemText>(), key => Assert.NotEmpty(LanguageSystemText.LocalizeText(key)));
            // Both numbers are passed for every message, whether or not it uses them. The text
            // must end in a Western or a Japanese full stop.
            Assert.All(
                Enum.GetValues<ErrorMsg>(), key => Assert.Matches("[.。]$", LanguageErrorMsg.LocalizeTextFormat(key, 1, 2)));
        }
        Assert.Contains("mauve", Assert.Throws<FormatException>(() => ColorUtil.ParseColor("mauve")).Message);
        Assert.Equal(3, languages.Languages.Count);
        Assert.Empty(world.Log);
    }

    [Fact]
    public void Later_sheets_replace_keys_and_labels_follow_the_language()
    {
        var languages = Install();
        languages.OverwriteData(Tables.Grid("Extra", "Key|English|German", @"Yes|Aye\nAye|Jawohl"));
        var label = world.Spawn("{ rect: center, components: [Label, { UguiLocalize: { key: Yes } }] }").GetComponent<Label>()!;

        // The one label is never touched again, so it has to follow each switch. The replaced key
        // has no Japanese text and shows nothing, while Korean falls back on English. The written
        // \n becomes a line break.
        foreach (var (language, text) in ((string, string)[])[("German", "Jawohl"), ("Japanese", ""), ("Korean", "Aye\nAye")])
        {
            languages.CurrentLanguage = language;
            Assert.Equal(text, label.Text);
        }
        Assert.Equal("Maybe", languages.LocalizeText("SystemText", "Maybe"));
        // The empty Japanese text is no error; only the unknown key is.
        Assert.Equal(["Maybe is not found in SystemText"], world.Errors);
    }

    [Theory]
    [InlineData("Klingon", "Japanese")]
    [InlineData("Vulcan", "Romulan")]
    public void A_key_without_a_text_in_the_language_is_logged_and_stands_in(string language, string defaultLanguage)
    {
        var languages = Install();
        // A sheet for a language of its own that covers only some of the keys.
        languages.OverwriteData(Tables.Grid("Late", "Key|Klingon", "Ok|Qapla'"));
        (languages.CurrentLanguage, languages.DefaultLanguage) = (language, defaultLanguage);

        Assert.Equal("Yes", LanguageSystemText.LocalizeText(SystemText.Yes));
        Assert.Equal(["Yes is not found in SystemText"], world.Errors);
    }

    [Fact]
    public void Without_a_project_setting_the_key_stands_in()
    {
        Assert.Equal("ExpIllegal", LanguageErrorMsg.LocalizeText(ErrorMsg.ExpIllegal));
        Assert.Equal(["LanguageManager is NULL"], world.Warnings);
    }

    private LanguageManagerBase Install()
    {
        // The setting has to be spawned first, because Instance is read straight afterwards and
        // taken to be set.
        world.Spawn("components: [{ BootCustomProjectSetting: { setting: 'builtin:Language/ProjectSetting.asset' } }]");
        return LanguageManagerBase.Instance!;
    }
}
