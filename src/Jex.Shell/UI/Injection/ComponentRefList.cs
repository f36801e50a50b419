namespace Jex;

/// <summary>The keyed slots of a view or a cell, filled from records. Records that name no slot are skipped.</summary>
public class ComponentRefList : Component
{
    /// <summary>Where the slots find their assets; to be set before asset records arrive.</summary>
    [Transient]
    public AssetProviderDb? ProviderDb;

    [Authored]
    private List<ComponentRef> _compoentRefs = [];

    private Dictionary<string, ComponentRef> _componentRefMap = [];
    private int _injectNum;

    public Dictionary<string, ComponentRef> ComponentRefMap
    {
        get
        {
            if (_componentRefMap.Count != _compoentRefs.Count)
                _componentRefMap = _compoentRefs.ToDictionary(slot => slot.Key!);
            return _componentRefMap;
        }
    }

    /// <summary>The slot's own component, when it is a <typeparamref name="T"/>.</summary>
    public T? GetComponentRef<T>(string k)
        where T : class => ComponentRefMap.GetValueOrDefault(k)?.GetComponentRef() as T;

    /// <summary>A component on the object of the slot's own component.</summary>
    public T? GetComponentInRef<T>(string k)
        where T : class => ComponentRefMap.GetValueOrDefault(k)?.GetComponentRef()!.GetComponent<T>();

    public void Inject(ComponentRefInjectInfo[] infos)
    {
        foreach (var info in infos)
            InjectInfo(info);
    }

    public void InjectInfo(ComponentRefInjectInfo info)
    {
        if (ComponentRefMap.TryGetValue(info.Key, out var slot))
            InjectComponentRef(slot, info);
    }

    /// <summary>Fills the slots, each preloaded one when its asset arrives, unless a newer fill has started by then.</summary>
    public async Task FullyInjectUniTaskAsync(ComponentRefInjectInfo[] infos)
    {
        _injectNum++;
        List<Task>? preloads = null;
        foreach (var info in infos)
        {
            if (!ComponentRefMap.TryGetValue(info.Key, out var slot))
                continue;

            if (slot.NeedPreload)
                (preloads ??= []).Add(PreloadInject(slot, info));
            else
                InjectComponentRef(slot, info);
        }

        if (preloads is not null)
            await Frames.WhenAll(preloads);
    }

    private void InjectComponentRef(ComponentRef slot, ComponentRefInjectInfo info)
    {
        if (info.PrimitiveValue is { } value)
            slot.InjectPrimitive(value);
        else
            slot.InjectAsset(ProviderDb, info);
    }

    private async Task PreloadInject(ComponentRef slot, ComponentRefInjectInfo info)
    {
        var fill = _injectNum;
        await slot.Preload(ProviderDb, info.AssetKey);
        if (fill == _injectNum)
            slot.InjectAsset(ProviderDb, info);
    }
}
