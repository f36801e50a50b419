using static Vorla.AdvLayerSettingData;

namespace Vorla;

/// <summary>The stage: one group of layers for each layer type, and on the layers the graphic objects by name.</summary>
public class AdvGraphicManager : Component
{
    [Authored] private AdvGraphicRenderTextureManager? renderTextureManager;
    [Authored] private AdvVideoManager? videoManager;

    public float PixelsToUnits { get; set; } = 100;

    public float SortOderToZUnits { get; set; } = 100;

    /// <summary>The object name under which every background is drawn.</summary>
    public string BgSpriteName { get; set; } = "BG";

    public bool ResetCharacterTransformOnChangeLayer { get; set; } = true;

    public bool IgnoreKeepPositionOnCrossFade { get; set; }

    /// <summary>The layers placed in the scene by hand.</summary>
    public List<AdvGraphicLayer> LayerList { get; set; } = [];

    /// <summary>An event picture is shown, so characters are not drawn.</summary>
    public bool IsEventMode { get; set; }

    public bool DebugAutoResetCanvasPosition => false;

    public Dictionary<LayerType, AdvGraphicGroup> Groups { get; } = [];

    public AdvEngine Engine { get; private set; } = null!;

    public AdvGraphicGroup BgManager => Groups[LayerType.Bg];

    public AdvGraphicGroup CharacterManager => Groups[LayerType.Character];

    public AdvGraphicGroup SpriteManager => Groups[LayerType.Sprite];

    public AdvGraphicGroup ManpuManager => Groups[LayerType.Manpu];

    public AdvGraphicGroup CriMoviesManager => Groups[LayerType.CriMovies];

    public AdvVideoManager VideoManager => Companion(ref videoManager, "VideoManager");

    public AdvGraphicRenderTextureManager RenderTextureManager =>
        Companion(ref renderTextureManager, "GraphicRenderTextureManager");

    private IEnumerable<AdvGraphicLayer> AllLayers => Groups.Values.SelectMany(group => group.LayersDic.Values);

    public virtual void BootInit(AdvEngine engine, AdvLayerSetting setting)
    {
        Engine = engine;
        Groups.Clear();
        foreach (var type in Enum.GetValues<LayerType>().Where(type => type != LayerType.Dummy))
            Groups.Add(type, new AdvGraphicGroup(type, setting, this));
    }

    /// <summary>Destroys every graphic object; the layers stay.</summary>
    public void Clear()
    {
        IsEventMode = false;
        foreach (var group in Groups.Values)
            group.Clear();
    }

    /// <summary>Destroys everything below the stage, layers included.</summary>
    public void ClearGraphicObjects() => Transform.DestroyChildren();

    public AdvGraphicLayer? FindLayer(string name) =>
        Groups.Values.Select(group => group.FindLayer(name)).FirstOrDefault(layer => layer is not null);

    public AdvGraphicLayer? FindLayerByObjectName(string name) => AllLayers.FirstOrDefault(layer => layer.Contains(name));

    public AdvGraphicObject? FindObject(string name) => FindLayerByObjectName(name)?.Find(name);

    public SceneObject? FindObjectOrLayer(string name) => FindObject(name)?.SceneObject ?? FindLayer(name)?.SceneObject;

    public AdvGraphicObject? DrawObject(string layerName, string name, AdvGraphicOperaitonArg arg) =>
        RequireLayer(layerName)?.Draw(name, arg);

    public void FadeOutParticle(string name, AdvParticleStopType stopType)
    {
        foreach (var group in Groups.Values)
            group.FadeOutParticle(name, stopType);
    }

    public void FadeOutAllParticle(AdvParticleStopType stopType)
    {
        foreach (var group in Groups.Values)
            group.FadeOutAllParticle(stopType);
    }

    /// <summary>Makes an object that shows the camera's next picture.</summary>
    public void CreateCaptureImageObject(string name, string cameraName, string layerName)
    {
        if (RequireLayer(layerName) is not { } layer)
            return;
        if (Engine.CameraManager?.FindCameraRoot(cameraName)?.LetterBoxCamera?.CachedCamera is not { } camera)
        {
            EngineLog.Error(cameraName + " is not camera name");
            return;
        }
        var graphic = new AdvGraphicInfo(AdvGraphicInfo.TypeCapture, name, AdvGraphicInfo.FileType2D);
        layer.GetObjectCreateIfMissing(name, graphic)?.InitCaptureImage(graphic, camera);
    }

    public void AddClickEvent(string name, bool isPolygon, StringGridRow? row, Action<PointerEvent> action)
    {
        if (FindObject(name) is not { } target)
            EngineLog.Error("can't find Graphic object" + name);
        else if (target.GetComponentInChildren<IAdvClickEvent>() is not { } clickEvent)
            EngineLog.Error("can't find IAdvClickEvent Interface in " + name);
        else
            clickEvent.AddClickEvent(isPolygon, row, action);
    }

    public void RemoveClickEvent(string name) => FindObject(name)?.GetComponentInChildren<IAdvClickEvent>()?.RemoveClickEvent();

    private AdvGraphicLayer? RequireLayer(string name)
    {
        var layer = FindLayer(name);
        if (layer is null)
            EngineLog.Error(name + " is not layer name");
        return layer;
    }

    // Companions live beside the stage, because everything below it goes when a story ends.
    private T Companion<T>(ref T? kept, string name) where T : Component
    {
        if (kept.Exists())
            return kept;
        kept = Transform.Parent?.GetComponentInChildren<T>(includeInactive: true)
            ?? new SceneObject(name, Transform.Parent) { Layer = SceneObject.Layer }.AddComponent<T>();
        return kept;
    }
}
