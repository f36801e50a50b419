namespace Vorla;

/// <summary>Gives the text of a key in the current language, from tab-separated language sheets.</summary>
public abstract class LanguageManagerBase : Asset
{
    public const string Auto = "Auto";

    private static LanguageManagerBase? instance;

    [Authored] private readonly List<RawAsset?> languageData = [];
    private string currentLanguage = "";

    /// <summary>The language manager of the project setting; none without one.</summary>
    public static LanguageManagerBase? Instance
    {
        get
        {
            if (!instance.Exists())
            {
                instance = CustomProjectSetting.Instance?.Language;
                instance?.Init();
            }
            return instance;
        }
    }

    /// <summary>The configured language; "Auto" or empty stands for the system's.</summary>
    public string Language { get; set; } = Auto;

    /// <summary>Used when the sheets have no column for the current language.</summary>
    public string DefaultLanguage { get; set; } = "Japanese";

    public string DataLanguage { get; set; } = "";

    public bool IgnoreLocalizeUiText { get; set; }

    public bool IgnoreLocalizeVoice { get; set; } = true;

    public List<string> VoiceLanguages { get; set; } = [];

    public Action? OnChangeLanugage { get; set; }

    public LanguageData Data { get; private set; } = new();

    public List<string> Languages => Data.Languages;

    public string CurrentLanguage
    {
        get => currentLanguage;
        set
        {
            if (currentLanguage == value)
                return;
            currentLanguage = value;
            RefreshCurrentLanguage();
        }
    }

    public void Init()
    {
        Data = new LanguageData();
        foreach (var sheet in languageData.OfType<RawAsset>())
            OverwriteData(new StringGrid(sheet.Name, CsvType.Tsv, sheet.Text));
        currentLanguage = string.IsNullOrEmpty(Language) || Language == Auto ? App.SystemLanguage : Language;
        RefreshCurrentLanguage();
    }

    public void OverwriteData(StringGrid grid) => Data.OverwriteData(grid);

    /// <summary>
    /// The key's text. A key that has none, because no sheet holds it or none gives it a text in the current or the
    /// default language, is logged under <paramref name="sheetName"/> and stands for its text.
    /// </summary>
    public string LocalizeText(string sheetName, string key)
    {
        if (TryLocalizeText(key, out var text))
            return text;
        EngineLog.Error(key + " is not found in " + sheetName);
        return key;
    }

    public string LocalizeText(string key) => TryLocalizeText(key, out var text) ? text : key;

    public bool TryLocalizeText(string key, out string text)
    {
        text = key;
        return Data.ContainsKey(key) && Data.TryLocalizeText(out text, currentLanguage, DefaultLanguage, key);
    }

    public void RefreshCurrentLanguage()
    {
        if (instance != this)
            return;
        OnChangeLanugage?.Invoke();
        OnRefreshCurrentLanguage();
    }

    internal static string LocalizeOrWarn(string sheetName, string key)
    {
        if (Instance is { } manager)
            return manager.LocalizeText(sheetName, key);
        EngineLog.Warning("LanguageManager is NULL");
        return key;
    }

    protected abstract void OnRefreshCurrentLanguage();
}
