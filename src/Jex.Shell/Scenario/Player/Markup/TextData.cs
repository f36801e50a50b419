using System.Text;

namespace Vorla;

/// <summary>A story text parsed into the characters that a page reveals one by one.</summary>
public class TextData
{
    public const string BoldEndTag = "</b>";
    public const string ItalicEndTag = "</i>";
    public const string ColorEndTag = "</color>";
    public const string SizeEndTag = "</size>";

    public TextData(string? text)
    {
        ParsedText = CreateTextParser(text ?? "");
        ContainsSpeedTag = CharList.Exists(c => c.CustomInfo.IsSpeed);
        IsNoWaitAll = CharList.TrueForAll(c => c.CustomInfo is { IsSpeed: true, speed: 0 });
    }

    public static Func<string, TextParserBase>? CreateCustomTextParser { get; set; }

    public static Func<string, string>? MakeCustomLogText { get; set; }

    public TextParserBase ParsedText { get; }

    public bool ContainsSpeedTag { get; }

    /// <summary>Every character lies inside a speed tag of 0, so the text shows at once.</summary>
    public bool IsNoWaitAll { get; }

    public string OriginalText => ParsedText.OriginalText;

    public string NoneMetaString => ParsedText.NoneMetaString;

    public List<CharData> CharList => ParsedText.CharList;

    public string? ErrorMsg => ParsedText.ErrorMsg;

    public int Length => CharList.Count;

    /// <summary>The text with only the tags that a plain label understands: bold, italic, size and colour.</summary>
    public string AnyRitchText => field ??= InitAnyRitchText();

    public static TextParserBase CreateTextParser(string text) => CreateCustomTextParser?.Invoke(text) ?? new TextParser(text);

    /// <summary>The text with its "param" and "format" tags replaced by their values and every other tag kept.</summary>
    public static string MakeLogText(string? text)
    {
        text ??= "";
        if (MakeCustomLogText is { } custom)
            return custom(text);

        // Every name in a sheet passes through here, and hardly any needs parsing.
        return text.AsSpan().ContainsAny('<', '\\', '\r') ? new TextParser(text, isParseParamOnly: true).NoneMetaString : text;
    }

    private string InitAnyRitchText()
    {
        var text = new StringBuilder();
        var open = new List<(string Start, string End)>();
        foreach (var c in CharList)
        {
            // Tags must nest, so ending one also ends those opened after it; the ones still wanted are opened again.
            var wanted = RichTags(c.CustomInfo);
            while (!open.TrueForAll(wanted.Contains))
                CloseLast();
            foreach (var tag in wanted.FindAll(tag => !open.Contains(tag)))
            {
                text.Append(tag.Start);
                open.Add(tag);
            }

            c.AnyRitchTextIndex = text.Length;
            text.Append(c.Char);
            if (c.CustomInfo.IsDoubleWord)
                text.Append(' ');
        }
        while (open.Count > 0)
            CloseLast();
        return text.ToString();

        void CloseLast()
        {
            text.Append(open[^1].End);
            open.RemoveAt(open.Count - 1);
        }
    }

    private static List<(string Start, string End)> RichTags(CustomCharaInfo style)
    {
        var tags = new List<(string, string)>();
        if (style.IsColor)
            tags.Add(($"<color={style.colorStr}>", ColorEndTag));
        if (style.IsSize)
            tags.Add(($"<size={style.size}>", SizeEndTag));
        if (style.IsItalic)
            tags.Add(("<i>", ItalicEndTag));
        if (style.IsBold)
            tags.Add(("<b>", BoldEndTag));
        return tags;
    }
}
