/*
 * Looks up errors by enum name through LanguageManagerBase; with no manager or text the bare key
 * comes back, and formatting it drops the arguments.
 */
using System.Globalization;

namespace Vorla;

/// <summary>The engine's error texts in the current language.</summary>
public static class LanguageErrorMsg
{
    public const string LanguageDataName = "ErrorMsg";

    public static string LocalizeText(ErrorMsg key) => LanguageManagerBase.LocalizeOrWarn(LanguageDataName, key.ToString());

    public static string LocalizeTextFormat(ErrorMsg key, params object?[] args) =>
        string.Format(CultureInfo.InvariantCulture, LocalizeText(key), args);
}
