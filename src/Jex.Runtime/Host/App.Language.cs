namespace Jex.Runtime.Host;

public static partial class App
{
    /// <summary>The language of the user's locale, by its English name; "English" for one that is not listed here.</summary>
    public static string SystemLanguage => Locale.Split('_', '-', '.', '@') switch
    {
        ["zh", "TW" or "HK" or "MO" or "Hant", ..] => "ChineseTraditional",
        ["zh", ..] => "ChineseSimplified",
        ["ja", ..] => "Japanese",
        ["ko", ..] => "Korean",
        ["de", ..] => "German",
        ["es", ..] => "Spanish",
        ["fr", ..] => "French",
        _ => "English",
    };

    private static string Locale => ((string[])["LC_ALL", "LC_MESSAGES", "LANG"])
        .Select(Environment.GetEnvironmentVariable)
        .FirstOrDefault(value => !string.IsNullOrEmpty(value)) ?? "";
}
