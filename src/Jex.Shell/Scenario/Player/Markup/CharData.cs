namespace Vorla;

/// <summary>A character or a tag of a parsed text.</summary>
public interface IParsedTextData;

/// <summary>One character of a parsed text, with the style in force where it stands.</summary>
public class CharData(char c, CustomCharaInfo customInfo) : IParsedTextData
{
    public const char Dash = '\u2014';

    public char Char { get; } = c;

    /// <summary>The position in <see cref="TextData.AnyRitchText"/>; -1 until that is built.</summary>
    public int AnyRitchTextIndex { get; internal set; } = -1;

    public CustomCharaInfo CustomInfo { get; } = customInfo;

    public bool IsBr => Char is '\n' or '\r';
}
