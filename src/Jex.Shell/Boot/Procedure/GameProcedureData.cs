namespace Jex;

public enum GameAssetMode
{
    /// <summary>The package is simulated from the game's source folder.</summary>
    Editor = 0,

    /// <summary>The package comes from the content server and the local cache.</summary>
    Host = 1,
}

/// <summary>The record that the states of the boot procedure share. It survives every restart.</summary>
public class GameProcedureData
{
    public readonly string LocalDLLDir = App.DataPath + "/Hf";

    /// <summary>The scene that the game logic builds its world in.</summary>
    public Scene? HfScene;

    public bool Playing;
    public GameAssetMode AssetMode = GameAssetMode.Editor;

    /// <summary>The checked module file.</summary>
    public string? DllFile;

    /// <summary>Set by a failed module start; from then on every run downloads the module again.</summary>
    public bool ForceUpdate { get; set; }

    public bool ClearBundle { get; set; }
    public GameSetting GameSetting => GameSetting.Instance;
}
