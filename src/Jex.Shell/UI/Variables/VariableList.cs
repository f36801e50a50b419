/*
 * Serves the values that an authored tree lists, by key or by type. The look-ups by key go through
 * VarMap, which has VariableLookup turn the list into a dictionary when it is needed. GetAll and
 * GetAssetsWithPrefix walk the list itself, so their results keep its order.
 */
namespace Jex;

/// <summary>The named parts and values of an authored tree. A missing key gives nothing; a wrong type is an error.</summary>
public class VariableList : Component, IAssetProvider
{
    [Authored]
    private List<Variable> _varList = [];

    private Dictionary<string, Variable> _varMap = [];

    /// <summary>
    /// Rebuilt only while a non-empty list differs from the map in count; each key must then be
    /// present and unique, or the rebuild throws.
    /// </summary>
    public Dictionary<string, Variable> VarMap => _varMap = VariableLookup.Refresh(_varMap, _varList);

    public bool HasKey(string k) => VarMap.ContainsKey(k);

    public virtual T? GetAsset<T>(string k) => GetPrimitive<T>(k);

    public virtual string GetName() => Name;

    public T? GetPrimitive<T>(string k) => VariableLookup.Find<T>(VarMap, k) is { } variable ? variable.Value : default;

    /// <summary>A component of the scene object that the key holds.</summary>
    public T? GetComponent<T>(string key)
        where T : class =>
        VariableLookup.Find<SceneObject>(VarMap, key) is { } variable
            ? variable.Value!.GetComponent<T>() ?? throw WrongKind<T>(key)
            : null;

    /// <summary>
    /// The entry must be declared over Asset itself, since the look-up asks for that type before
    /// the value is narrowed. A null asset, or one that is no T, throws.
    /// </summary>
    public T? GetScriptObject<T>(string key)
        where T : Asset =>
        VariableLookup.Find<Asset>(VarMap, key) is { } variable ? variable.Value as T ?? throw WrongKind<T>(key) : null;

    public T[]? GetArray<T>(string k) => VariableLookup.Find<T[]>(VarMap, k, expected: typeof(T))?.Value;

    public bool TryGet<T>(string key, out T? value)
    {
        // An entry of another type counts as missing here and gives false, where GetPrimitive
        // throws.
        var variable = VarMap.GetValueOrDefault(key) as Variable<T>;
        value = variable is null ? default : variable.Value;
        return variable is not null;
    }

    public bool TryGetArray<T>(string key, out T[]? value) => TryGet(key, out value);

    public List<T> GetAll<T>() => VariableLookup.Values<T>(_varList);

    public List<T> GetAssetsWithPrefix<T>(string prefix) =>
        VariableLookup.Values<T>(_varList.Where(variable => variable.Key?.StartsWith(prefix, StringComparison.Ordinal) == true));

    private static ArgumentException WrongKind<T>(string key) => new($"{key} 组件类型错误   期望:{typeof(T)} ");
}
