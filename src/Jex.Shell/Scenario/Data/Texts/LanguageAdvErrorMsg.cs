namespace Vorla;

/// <summary>The scenario error texts, which read as their bare keys in every language.</summary>
public static class LanguageAdvErrorMsg
{
    public const string LanguageDataName = "AdvErrorMsg";

    public static string LocalizeText(AdvErrorMsg key) => key.ToString();

    public static string LocalizeTextFormat(AdvErrorMsg key, params object?[] args) => string.Format(LocalizeText(key), args);
}
