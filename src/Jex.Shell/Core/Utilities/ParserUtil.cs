using System.Text;

namespace Vorla;

/// <summary>Finds tags of the form &lt;name&gt; and &lt;name=value&gt; in a text.</summary>
public static class ParserUtil
{
    // Without a limit, each '<' of a text would be tried against everything up to a distant '>'.
    private const int MaxTagLength = 1024;

    /// <summary>
    /// The index of the tag's closing bracket if a tag starts here and the callback takes it; else the index given.
    /// The value is everything after the first '=', so it may be a comparison.
    /// </summary>
    public static int ParseTag(string text, int index, Func<string, string, bool> callbackParseTag) =>
        ParseTag(text, index, maxPieces: 2, callbackParseTag);

    /// <summary>The text without the tags that the callback takes. Here a second '=' means that it is no tag.</summary>
    public static string ParseTagTextToString(string text, Func<string, string, bool> callbackTagParse)
    {
        if (string.IsNullOrEmpty(text))
            return text;

        var result = new StringBuilder(text.Length);
        for (var index = 0; index < text.Length; index++)
        {
            var end = ParseTag(text, index, maxPieces: 3, callbackTagParse);
            if (end == index)
                result.Append(text[index]);
            index = end;
        }
        return result.ToString();
    }

    private static int ParseTag(string text, int index, int maxPieces, Func<string, string, bool> callback)
    {
        var end = text[index] == '<' ? text.IndexOf('>', index, Math.Min(MaxTagLength, text.Length - index)) : -1;
        if (end < 0)
            return index;

        Span<Range> pieces = stackalloc Range[maxPieces];
        var inside = text.AsSpan(index + 1, end - index - 1).Trim('=');
        var count = inside.Split(pieces, '=', StringSplitOptions.RemoveEmptyEntries);
        if (count is not (1 or 2))
            return index;
        return callback(inside[pieces[0]].ToString(), count == 2 ? inside[pieces[1]].ToString() : "") ? end : index;
    }
}
