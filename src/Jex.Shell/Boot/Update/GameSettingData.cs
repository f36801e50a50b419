namespace Jex;

public enum Language
{
    zh_chs = 0,
    zh_cht = 1,
}

public enum DllType : byte
{
    Dev = 0,
    Test = 1,
    Preview = 2,
}

/// <summary>The build settings as the shipped JSON file holds them; the keys are the field names.</summary>
public class GameSettingData
{
    public bool EditorUseLocalDll;
    public bool UseLocalJson;
    public bool Cash;
    public bool EnableSdk;
    public bool Prod;
    public int BundleVer = 1;
    public int VServer;
    public Language Language = Language.zh_chs;
    public DllType DllType = DllType.Dev;
    public string? ProductPrefix;
    public string? VerUpdateUrl;

    public static string DirPath => App.StreamingPath + "/GameSetting";
    public static string FilePath => DirPath + "/GameSettingData.json";
}
