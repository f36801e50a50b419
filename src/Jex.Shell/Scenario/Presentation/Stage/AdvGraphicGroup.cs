using static Vorla.AdvLayerSettingData;

namespace Vorla;

/// <summary>The stage's layers of one type, by name.</summary>
public class AdvGraphicGroup
{
    private const int Version = 0;

    private readonly AdvGraphicManager manager;

    public AdvGraphicGroup(LayerType type, AdvLayerSetting setting, AdvGraphicManager manager)
    {
        Type = type;
        this.manager = manager;
        foreach (var layer in manager.LayerList.Where(layer => layer.Exists() && layer.LayerType == type))
        {
            layer.Init(manager);
            AddLayer(layer.Name, layer);
        }
        foreach (var row in setting.List.Where(row => row.Type == type))
        {
            var canvas = manager.Transform.AddChild(new SceneObject(row.Name, rect: true));
            var layer = canvas.AddComponent<AdvGraphicLayerDefault>();
            layer.Init(manager);
            layer.Init(row);
            AddLayer(row.Name, layer);
        }
    }

    public LayerType Type { get; set; }

    public AdvGraphicLayer? DefaultLayer { get; private set; }

    public Dictionary<string, AdvGraphicLayer> LayersDic { get; } = [];

    public void AddLayer(string name, AdvGraphicLayer layer)
    {
        if (!LayersDic.TryAdd(name, layer))
            EngineLog.Error(name + " is already exists in layers");
        else if (layer.SettingData.IsDefault)
            DefaultLayer = layer;
    }

    public void EmbedLayer(AdvGraphicLayer layer)
    {
        layer.Init(manager);
        LayersDic[layer.Name] = layer;
    }

    public virtual void Clear() => ForEachLayer(layer => layer.Clear());

    public void DestroyAll()
    {
        Clear();
        foreach (var layer in LayersDic.Values.OfType<AdvGraphicLayerDefault>())
            layer.SceneObject.Destroy();
        LayersDic.Clear();
        DefaultLayer = null;
    }

    public AdvGraphicLayer? FindLayer(string? name) => LayersDic.GetValueOrDefault(name ?? "");

    public AdvGraphicLayer? FindLayerOrDefault(string? name) => FindLayer(name) ?? DefaultLayer;

    public AdvGraphicLayer? FindLayerFromObjectName(string name) =>
        LayersDic.Values.FirstOrDefault(layer => layer.Contains(name));

    public AdvGraphicObject? FindObject(string name) => FindLayerFromObjectName(name)?.Find(name);

    /// <summary>Whether the named layer holds the object; with an empty layer name, whether any layer does.</summary>
    public bool IsContians(string? layerName, string name) =>
        string.IsNullOrEmpty(layerName) ? FindObject(name) is not null : FindLayer(layerName)?.Contains(name) ?? false;

    /// <summary>The layers that hold at least one object.</summary>
    public List<AdvGraphicLayer> AllGraphicsLayers() => [.. LayersDic.Values.Where(layer => layer.CurrentGraphics.Count > 0)];

    public virtual AdvGraphicObject? Draw(string? layerName, string name, AdvGraphicOperaitonArg arg) =>
        LayerToDrawOn(layerName)?.Draw(name, arg);

    public virtual AdvGraphicObject? DrawCriMovies(string? layerName, string name, bool loop, float fadeTime) =>
        LayerToDrawOn(layerName)?.DrawCriMovies(name, loop, fadeTime);

    public virtual AdvGraphicObject? DrawToDefault(string name, AdvGraphicOperaitonArg arg) =>
        LayerToDrawOn(null)?.DrawToDefault(name, arg);

    /// <summary>Draws a character on the named layer, else where it already stands; it leaves any other layer.</summary>
    public AdvGraphicObject? DrawCharacter(string? layerName, string name, AdvGraphicOperaitonArg arg)
    {
        var current = LayersDic.Values.FirstOrDefault(layer => layer.IsEqualDefaultGraphicName(name));
        var target = FindLayer(layerName) ?? current ?? LayerToDrawOn(null);
        if (current is null || current == target || arg.Graphic is null)
            return target?.DrawToDefault(name, arg);

        var old = current.Find(name)?.Transform;
        current.FadeOut(name, arg.GetSkippedFadeTime(manager.Engine));
        var drawn = target?.DrawToDefault(name, arg);
        if (drawn is not null && old is not null && !manager.ResetCharacterTransformOnChangeLayer)
        {
            drawn.Transform.LocalScale = old.LocalScale;
            drawn.Transform.LocalPosition = old.LocalPosition;
            drawn.Transform.LocalRotation = old.LocalRotation;
        }
        return drawn;
    }

    public virtual void FadeOut(string name, float fadeTime) => FindLayerFromObjectName(name)?.FadeOut(name, fadeTime);

    public virtual void FadeOutAll(float fadeTime) => ForEachLayer(layer => layer.FadeOutAll(fadeTime));

    public virtual void FadeOutAllManpu(float fadeTime) => ForEachLayer(layer => layer.FadeOutAllManpu(fadeTime));

    public void FadeOutParticle(string name, AdvParticleStopType stopType) =>
        ForEachLayer(layer => layer.FadeOutParticle(name, stopType));

    public void FadeOutAllParticle(AdvParticleStopType stopType) => ForEachLayer(layer => layer.FadeOutAllParticle(stopType));

    public void Write(BinaryWriter writer)
    {
        writer.Write(Version);
        writer.Write(LayersDic.Count);
        foreach (var (name, layer) in LayersDic)
        {
            writer.Write(name);
            writer.WriteBuffer(layer.Write);
        }
    }

    public void Read(BinaryReader reader)
    {
        if (!reader.TryReadVersion(Version))
            return;
        for (var count = reader.ReadInt32(); count > 0; count--)
        {
            if (FindLayer(reader.ReadString()) is { } layer)
                reader.ReadBuffer(layer.Read);
            else
                reader.SkipBuffer();
        }
    }

    private AdvGraphicLayer? LayerToDrawOn(string? name)
    {
        var layer = FindLayerOrDefault(name);
        if (layer is null)
            EngineLog.Error($"There is no default {Type} layer");
        return layer;
    }

    private void ForEachLayer(Action<AdvGraphicLayer> action)
    {
        foreach (var layer in LayersDic.Values)
            action(layer);
    }
}
