namespace Jex;

/// <summary>The look-ups that <see cref="VariableList"/> and <see cref="VariableListPreset"/> share.</summary>
internal static class VariableLookup
{
    /// <summary>The map for the list: the given one while the counts agree, else a new one.</summary>
    public static Dictionary<string, Variable> Refresh(Dictionary<string, Variable> map, List<Variable> list) =>
        list.Count > 0 && map.Count != list.Count ? list.ToDictionary(variable => variable.Key!) : map;

    /// <summary>The variable under the key, or none; one of another type is a wiring fault.</summary>
    public static Variable<T>? Find<T>(Dictionary<string, Variable> map, string key, Type? expected = null) =>
        map.GetValueOrDefault(key) switch
        {
            null => null,
            Variable<T> match => match,
            var other => throw new InvalidCastException($"{key} 类型错误   期望:{expected ?? typeof(T)}  实际:{other.Type}"),
        };

    public static List<T> Values<T>(IEnumerable<Variable> variables) =>
        [.. variables.OfType<Variable<T>>().Select(variable => variable.Value!)];
}
