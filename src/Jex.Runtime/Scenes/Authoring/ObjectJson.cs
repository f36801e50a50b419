/*
 * Write walks the authored fields recursively into JSON nodes. Overwrite goes the other way
 * through the template machinery: ToNode recasts the parsed JSON as document nodes, and an
 * AuthoredReader fills the target from them.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Jex.Runtime.Scenes;

/// <summary>An object's authored fields as JSON. References to objects and assets are left out.</summary>
public static class ObjectJson
{
    public static string Write(object source) => FieldsToJson(source).ToJsonString();

    /// <summary>Sets the fields that the text names; other fields stay, and unknown names are passed over.</summary>
    /// <exception cref="FormatException">The text is not JSON, or a value does not fit its field.</exception>
    public static void Overwrite(object target, string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            new AuthoredReader("JSON") { ReadsJsonForm = true }.Fill(target, ToNode(document.RootElement));
        }
        catch (Exception error) when (error is JsonException or AssetException or InvalidOperationException)
        {
            // Callers see one exception type, whether the syntax or a value was wrong.
            throw new FormatException($"Cannot read {target.GetType().Name} from JSON: {error.Message}", error);
        }
    }

    private static JsonObject FieldsToJson(object source) =>
        new(AuthoredFields.Of(source.GetType())
            .Where(field => IsWritten(field.Field.FieldType))
            .Select(field => KeyValuePair.Create(field.Name, ToJson(field.Field.GetValue(source)))));

    /// <summary>
    /// Decides by the declared type, not the value. A list goes by its element, at any nesting:
    /// List&lt;int[]&gt; leads to int and is written, a list of components is not.
    /// </summary>
    private static bool IsWritten(Type type) => type.ElementType() is { } element
        ? IsWritten(element)
        : type.IsValueType || type == typeof(string) || (AuthoredFields.IsData(type) && !type.IsAbstract);

    /// <summary>
    /// The order of cases matters: strings, chars, bools and enums are IConvertible too and must be
    /// caught before the number case. NaN and the infinities become strings, as JSON has no numbers
    /// for them. Other numbers go through their invariant text, so 0.1f is written as 0.1.
    /// </summary>
    private static JsonNode? ToJson(object? value) => value switch
    {
        null => null,
        string or char => value.ToString(),
        bool flag => flag,
        Enum => Convert.ToInt64(value),
        float or double when !double.IsFinite(Convert.ToDouble(value)) => Convert.ToString(value, CultureInfo.InvariantCulture),
        IConvertible number => JsonNode.Parse(number.ToString(CultureInfo.InvariantCulture)),
        IList list => new JsonArray([.. list.Cast<object?>().Select(ToJson)]),
        _ => FieldsToJson(value),
    };

    /// <summary>
    /// Numbers keep their raw text and true becomes "True". The nodes have no line, so it stays 0.
    /// </summary>
    private static DocumentNode ToNode(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object =>
            new() { Entries = [.. element.EnumerateObject().Select(pair => (pair.Name, ToNode(pair.Value)))] },
        JsonValueKind.Array => new() { Items = [.. element.EnumerateArray().Select(ToNode)] },
        JsonValueKind.Null => new(),
        _ => new() { Text = element.ToString() },
    };
}
