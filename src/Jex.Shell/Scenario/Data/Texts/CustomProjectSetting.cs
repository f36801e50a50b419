namespace Vorla;

/// <summary>The settings that hold for the whole project, whichever story plays.</summary>
public class CustomProjectSetting : Asset, ILoadable<CustomProjectSetting>
{
    /// <summary>The name of the setting among the built-in resources.</summary>
    public const string BuiltInName = "Language/ProjectSetting";

    /// <summary>The current setting; when there is none, that of the scene's <see cref="BootCustomProjectSetting"/>.</summary>
    public static CustomProjectSetting? Instance
    {
        get => field = field.OrNull() ?? SceneSet.FindFirst<BootCustomProjectSetting>(includeInactive: true)?.Setting.OrNull();
        set;
    }

    public static string Extension => ".asset";

    public LanguageManager? Language { get; set; }

    public static CustomProjectSetting Load(SourceFile file) => file.ReadYaml<CustomProjectSetting>();

    protected override void OnDestroy() => Language?.Destroy();
}

/// <summary>Brings the project setting into a scene.</summary>
public class BootCustomProjectSetting : Component
{
    public CustomProjectSetting? Setting { get; set; }
}
