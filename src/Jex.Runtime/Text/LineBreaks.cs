/*
 * Decides for TextBlock where a line may break and which characters count as space. The rules run
 * in order and the first that applies wins.
 */
using System.Text;

namespace Jex.Runtime.Text;

/// <summary>Where a line may end: between words, and between ideographs or kana unless punctuation clings there.</summary>
internal static class LineBreaks
{
    private const string NeverFirst = ",.!?:;)]}%’”…、。，．！？：；）］｝〕〉》」』】・ーゝゞ々〜～ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ";
    private const string NeverLast = "([{‘“（［｛〔〈《「『【";

    /// <summary>
    /// A no-break space does not count, so it neither opens a break nor drops out of a line's
    /// width.
    /// </summary>
    public static bool IsSpace(Rune rune) => Rune.IsWhiteSpace(rune) && rune.Value != '\u00A0';

    public static bool IsAllowedBetween(Rune before, Rune after)
    {
        // Spaces stay on the line they follow, so a break comes only after the last of them.
        if (IsSpace(after))
            return false;
        if (IsSpace(before))
            return true;
        // Tested before the ideographs, because marks such as '。' lie in the ideographic range and
        // would otherwise allow a break.
        if (IsIn(NeverFirst, after) || IsIn(NeverLast, before))
            return false;
        return IsIdeographic(before) || IsIdeographic(after) || (before.Value is '-' or '—' && Rune.IsLetter(after));
    }

    private static bool IsIn(string set, Rune rune) => rune.IsBmp && set.Contains((char)rune.Value);

    private static bool IsIdeographic(Rune rune) =>
        rune.Value is (>= 0x2E80 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFFEF) or >= 0x1F000;
}
