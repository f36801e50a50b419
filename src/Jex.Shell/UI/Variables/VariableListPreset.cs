/*
 * Offers keyed values from an asset that is read from YAML. As in the component, the list is what
 * is authored, and VarMap is a dictionary derived from it through VariableLookup at the first
 * look-up by key.
 */
namespace Jex;

/// <summary>Named values like those of a <see cref="VariableList"/>, kept as a shared asset.</summary>
public class VariableListPreset : Asset, ILoadable<VariableListPreset>, IAssetProvider
{
    [Authored]
    private List<Variable> _varList = [];

    private Dictionary<string, Variable> _varMap = [];

    public Dictionary<string, Variable> VarMap => _varMap = VariableLookup.Refresh(_varMap, _varList);

    public static VariableListPreset Load(SourceFile file) => file.ReadYaml<VariableListPreset>();

    public virtual T? GetAsset<T>(string k) => GetPrimitive<T>(k);

    public virtual string GetName() => Name;

    /// <summary>
    /// A missing key gives the default value, while an entry over another type throws: asking for a
    /// float under a key that holds an int is an error, not a conversion.
    /// </summary>
    public T? GetPrimitive<T>(string k) => VarMap.GetValueOrDefault(k) switch
    {
        null => default,
        Variable<T> match => match.Value,
        _ => throw new InvalidCastException($"{k} 类型错误 {typeof(T)}"),
    };

    public T[]? GetArray<T>(string k) => VariableLookup.Find<T[]>(VarMap, k, expected: typeof(T))?.Value;

    public List<T> GetAll<T>() => VariableLookup.Values<T>(_varList);
}
