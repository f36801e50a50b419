using System.Diagnostics.CodeAnalysis;

namespace VorlaExtensions;

/// <summary>Shorthands on texts, dictionaries, objects, components and rectangles.</summary>
public static partial class VorlaExtensions
{
    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? text) => string.IsNullOrEmpty(text);

    /// <summary>Splits at the first or the last separator, which the text must contain.</summary>
    public static void Separate(this string text, char separator, bool isFirst, out string first, out string second)
    {
        var index = isFirst ? text.IndexOf(separator) : text.LastIndexOf(separator);
        (first, second) = (text[..index], text[(index + 1)..]);
    }

    public static TValue GetValueOrSetDefaultIfMissing<TKey, TValue>(
        this Dictionary<TKey, TValue> dictionary, TKey key, TValue fallback)
        where TKey : notnull => dictionary.TryAdd(key, fallback) ? fallback : dictionary[key];

    public static TValue? GetValueOrGetNullIfMissing<TKey, TValue>(this Dictionary<TKey, TValue> dictionary, TKey key)
        where TKey : notnull where TValue : class => dictionary.GetValueOrDefault(key);

    public static bool Approximately(this Vector2 a, Vector2 b) =>
        Scalar.Approximately(a.X, b.X) && Scalar.Approximately(a.Y, b.Y);

    /// <summary>The texture coordinates of a pixel rectangle whose y is measured from the top.</summary>
    public static Rect ToUvRect(this Rect rect, float width, float height) =>
        new(rect.X / width, 1 - rect.YMax / height, rect.Width / width, rect.Height / height);

    public static void SafeSendMessage(this SceneObject target, string? name, object? argument = null, bool isForceActive = false)
    {
        if (name.IsNullOrEmpty())
            return;
        if (isForceActive)
            target.SetActive(true);
        target.SendMessage(name, argument);
    }
}
