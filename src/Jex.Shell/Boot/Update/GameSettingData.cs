using System.Text.Json;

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
    private const string Folder = "GameSetting";
    private const string FileName = "GameSettingData.json";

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

    /// <summary>The game's name as players see it, as in the title of its window.</summary>
    public string? ProductName;

    public string? VerUpdateUrl;

    public static string DirPath => App.StreamingPath + "/" + Folder;
    public static string FilePath => DirPath + "/" + FileName;

    /// <summary>
    /// Reads the settings of a folder of shipped files at once, for the host, which needs them before the boot reads them.
    /// </summary>
    /// <returns>Null when the file is missing or unreadable; the boot then reports it.</returns>
    public static GameSettingData? ReadShipped(string shippedPath)
    {
        try
        {
            var text = File.ReadAllText(Path.Combine(shippedPath, App.StreamingFolderName, Folder, FileName));
            return JsonSerializer.Deserialize<GameSettingData>(text, GameSetting.Json);
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
