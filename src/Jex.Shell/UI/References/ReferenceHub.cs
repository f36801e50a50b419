namespace Jex;

/// <summary>Named references to the parts of a tree. A missing key or a target of another type gives nothing.</summary>
public class ReferenceHub : Component
{
    [Authored]
    private List<ComponentReference> comRefList = [];

    [Authored]
    private List<RefHubReference> hubRefList = [];

    [Authored]
    private List<AssetReference> assetRefList = [];

    public T? GetComponent<T>(string key)
        where T : class => comRefList.Find(reference => reference.Key == key)?.GetValue<T>();

    public ReferenceHub? GetRefHub(string key) => hubRefList.Find(reference => reference.Key == key)?.Value;

    public T? GetAsset<T>(string key)
        where T : class => assetRefList.Find(reference => reference.Key == key)?.GetValue<T>();
}
