namespace Jex.Runtime.Animation;

/// <summary>The YAML form of the keys of one property: a number, a flag, a vector or a colour.</summary>
[AuthoredData]
internal sealed class CurveEntry
{
    public string Path { get; set; } = "";
    public string Component { get; set; } = nameof(Transform);
    public string Property { get; set; } = "";
    public Ease Ease { get; set; }
    public KeyRows Keys { get; set; } = new();

    /// <summary>Splits the keys into one curve for each number of the property.</summary>
    public IEnumerable<(string Property, Curve Curve)> Channels(Type owner)
    {
        var type = PropertyAccess.TypeOf(owner, Property) ?? throw new FormatException($"{owner.Name} has no \"{Property}\"");
        string[] parts =
            type == typeof(Color) ? [".r", ".g", ".b", ".a"]
            : type == typeof(Vector4) ? [".x", ".y", ".z", ".w"]
            : type == typeof(Vector3) ? [".x", ".y", ".z"]
            : type == typeof(Vector2) ? [".x", ".y"]
            : [""];
        return parts.Select(part => Property + part).Zip(Keys.ToCurves(parts.Length, Ease));
    }
}
