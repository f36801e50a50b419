/*
 * Loads the shipped settings JSON into SettingData and offers it through the shared Instance. Init
 * fetches the text with a web request, EditorInit reads it from disk, and both parse it in
 * TryRead. Instance starts as null, so one of them must run before other code reads a setting.
 */
using System.Text.Json;

namespace Jex;

/// <summary>The build settings in force.</summary>
public class GameSetting
{
    /// <summary>
    /// GameSettingData keeps its values in public fields, which the serializer skips by default;
    /// without this option they would silently keep their initial values.
    /// </summary>
    internal static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public GameSettingData SettingData = new();
    public bool Cash;
    public int VServer;
    public int BundleVer;

    public static GameSetting Instance { get; internal set; } = null!;

    public bool EnableSdk => SettingData.EnableSdk;
    public bool Prod => SettingData.Prod;
    public bool EditorUseLocalDll => SettingData.EditorUseLocalDll;
    public Language Language => SettingData.Language;
    public string? ProductPrefix => SettingData.ProductPrefix;
    public string? VerUpdateUrl => SettingData.VerUpdateUrl;
    public bool IsDev => SettingData.DllType == DllType.Dev;
    public bool UseLocalJson => false;
    public bool IsEditor => false;

    public static async Task Init()
    {
        using var request = await Utility.SendWebRequestAsync(WebRequest.Get(GameSettingData.FilePath));
        request.ThrowIfFailed();
        var setting = Instance = new GameSetting();
        // After a failed parse Instance still stands, with default SettingData and with Cash,
        // VServer and BundleVer at false, 0 and 0.
        if (!setting.TryRead(() => request.Text))
            return;
        setting.Cash = setting.SettingData.Cash;
        setting.VServer = setting.SettingData.VServer;
        setting.BundleVer = setting.SettingData.BundleVer;
    }

    /// <summary>Reads the settings at once, for tools that run without the boot.</summary>
    public static void EditorInit()
    {
        Instance = new GameSetting();
        Instance.TryRead(() => File.ReadAllText(GameSettingData.FilePath));
    }

    public void EnableNewCheat()
    {
    }

    public void DisableNewCheat()
    {
    }

    private bool TryRead(Func<string> text)
    {
        try
        {
            // Calling text() inside the try gets a failed file read logged like malformed JSON; a
            // document that is just null is treated the same way.
            SettingData = JsonSerializer.Deserialize<GameSettingData>(text(), Json) ?? throw new JsonException("No settings.");
            return true;
        }
        catch (Exception error) when (error is JsonException or IOException)
        {
            EngineLog.Exception(error);
            return false;
        }
    }
}
