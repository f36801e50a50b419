namespace Vorla;

/// <summary>Finds what effect commands act on, and remembers the screen effects that the story switched on.</summary>
public class AdvEffectManager : Component
{
    private const string StageBlurName = "AvgSpriteCameraBlur";

    private readonly Dictionary<string, FeatureClaim> claims = [];
    private AdvEngine? engine;

    public enum TargetType
    {
        Default,
        Camera,
        Graphics,
        MessageWindow,
    }

    public AdvEngine Engine => engine ??= GetComponentInParent<AdvEngine>()!;

    /// <summary>The names of the features switched on, in order of first use.</summary>
    public List<string> RuntimeEffectKeyList { get; } = [];

    public SceneObject? FindTarget(AdvCommandEffectBase command) => FindTarget(command.Target, command.TargetName);

    public SceneObject? FindTarget(TargetType type, string name)
    {
        name = TextData.MakeLogText(name);
        return type switch
        {
            TargetType.Camera when name is "" or "Camera" => Engine.CameraManager?.SceneObject,
            TargetType.Camera => Engine.CameraManager?.FindCameraRoot(name)?.SceneObject,
            TargetType.Graphics => Engine.GraphicManager.SceneObject,
            TargetType.MessageWindow => Engine.MessageWindowManager.GetNowShadeCell(),
            _ => Engine.GraphicManager.FindObjectOrLayer(name) ?? FindWindow(name),
        };
    }

    /// <summary>Logs an error and gives null when the game logic has no such picture.</summary>
    public Texture? FindRuleTexture(string name)
    {
        var texture = Engine.AssetFileManager.GetRuleImage?.Invoke(name);
        if (texture is null)
            EngineLog.Error($"Rule image {name} is not found");
        return texture;
    }

    public void AddFeature(string key)
    {
        if (!RuntimeEffectKeyList.Contains(key))
            RuntimeEffectKeyList.Add(key);
    }

    /// <summary>Switches off every effect that the story switched on.</summary>
    public void ClearEffect()
    {
        if (ScreenRenderFeatureMgr.Instance is { } registry)
        {
            foreach (string key in RuntimeEffectKeyList)
                SwitchOff(registry, key);
        }
        else if (RuntimeEffectKeyList.Count > 0)
        {
            EngineLog.Error("The story's screen effects cannot be switched off: no effect registry is installed.");
        }

        RuntimeEffectKeyList.Clear();
        foreach (var claim in claims.Values)
            claim.IsCurrent = false;
        claims.Clear();
    }

    /// <returns>Whether the feature was off before.</returns>
    internal static bool SwitchOn(IScreenRenderFeatureInstance registry, string key) =>
        key == StageBlurName ? registry.AddBlurFeature(key) : registry.AddFeature(key);

    internal static void SwitchOff(IScreenRenderFeatureInstance registry, string key)
    {
        if (key == StageBlurName)
            registry.RemoveBlurFeature(key);
        else
            registry.RemoveFeature(key);
    }

    /// <summary>Remembers a feature and hands it to a new command; one that is still running on it loses its say.</summary>
    internal FeatureClaim Claim(IScreenRenderFeatureInstance registry, string key)
    {
        AddFeature(key);
        claims.GetValueOrDefault(key)?.IsCurrent = false;
        return claims[key] = new FeatureClaim(registry, key);
    }

    private SceneObject? FindWindow(string name) =>
        Engine.MessageWindowManager.UiMessageWindowManager?.AllWindows.GetValueOrDefault(name)?.SceneObject;
}
