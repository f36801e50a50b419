namespace Vorla;

/// <summary>The classes of characters that the line-breaking rules of a novel text look at.</summary>
public class UguiNovelTextSettings : Asset, ILoadable<UguiNovelTextSettings>
{
    [Authored] private string wordWrapSeparator = "!#%&(),-.:<=>?@[]{}";

    [Authored]
    private string kinsokuTop =
        ",)]}、〕〉》」』】〙〗〟’”｠»ゝゞーァィゥェォッャュョヮヵヶぁぃぅぇぉっゃゅょゎゕゖ" +
        "ㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇷ\u309Aㇺㇻㇼㇽㇾㇿ々〻‐゠–〜～?!‼⁇⁈⁉・:;/。.，）］｝＝？！：；／";

    [Authored] private string kinsokuEnd = "([{〔〈《「『【〘〖〝‘“｟«（［｛";
    [Authored] private string ignoreLetterSpace = "…‒–—―⁓〜〰";
    [Authored] private string autoIndentation = "";
    [Authored] private bool forceIgonreJapaneseKinsoku;

    public static UguiNovelTextSettings Load(SourceFile file) => file.ReadYaml<UguiNovelTextSettings>();

    /// <summary>Whether the two are a repeated character, like an ellipsis, that is drawn and wrapped as one.</summary>
    public bool IsIgnoreLetterSpace(char current, char next) => current == next && ignoreLetterSpace.Contains(current);

    /// <summary>Whether a text that opens with this character has its later lines indented by it.</summary>
    public bool IsAutoIndentation(char first) => autoIndentation.Contains(first);

    /// <summary>Whether a line may not be broken between two characters.</summary>
    public bool CheckWordWrap(UguiNovelTextGenerator.WordWrap rules, char previous, char current)
    {
        if (IsIgnoreLetterSpace(previous, current))
            return true;

        var western = rules.HasFlag(UguiNovelTextGenerator.WordWrap.Default);
        if (!rules.HasFlag(UguiNovelTextGenerator.WordWrap.JapaneseKinsoku) || forceIgonreJapaneseKinsoku)
            return western && !char.IsSeparator(previous) && !char.IsSeparator(current);

        var isInsideWord = IsWestern(previous) && !wordWrapSeparator.Contains(previous) && IsWestern(current);
        return (western && isInsideWord) || kinsokuEnd.Contains(previous) || kinsokuTop.Contains(current);
    }

    private static bool IsWestern(char c) =>
        c is < '\u007F' or '\u00A5' or '\u203E' or (>= '\uFF61' and <= '\uFF9F') && !char.IsSeparator(c);
}
