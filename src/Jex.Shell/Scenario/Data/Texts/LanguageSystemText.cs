namespace Vorla;

/// <summary>The system words in the current language.</summary>
public static class LanguageSystemText
{
    public const string LanguageDataName = "SystemText";

    public static string LocalizeText(SystemText key) => LanguageManagerBase.LocalizeOrWarn(LanguageDataName, key.ToString());
}
