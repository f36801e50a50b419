/*
 * Turns the tags of a story text into styled characters, handling each tag that the base class
 * passes to ParseTag and answering whether it was accepted. Style tags change the running
 * parsingInfo, while dash, space, emoji and interval tags write to the style of a single character
 * in CharList. The param and format tags evaluate expressions through two process-wide hooks and
 * insert the result as text. Parsing happens inside the constructor, so the hooks must be set
 * before a parser is created.
 */
using System.Globalization;
using System.Text;

namespace Vorla;

/// <summary>The parser of the story markup: styles, pacing, inserted characters and parameter values.</summary>
public class TextParser : TextParserBase
{
    public const string TagSound = "sound";
    public const string TagSpeed = "speed";
    public const string TagUnderLine = "u";

    private const char EmojiPlaceholder = '\u25A1';

    // A format may ask for a width of millions, and every character carries a style of its own.
    private const int MaxInsertedLength = 65_536;

    private readonly bool isParseParamOnly;

    /// <param name="isParseParamOnly">Read only the "param" and "format" tags and leave the others as written.</param>
    public TextParser(string? text, bool isParseParamOnly = false)
        : base(text)
    {
        // Must be set before Parse, because ParseTag reads it for the tags met there. A subclass's
        // constructor body has not yet run when its overrides are called from here.
        this.isParseParamOnly = isParseParamOnly;
        Parse();
    }

    /// <summary>The game logic's evaluation of a tag's expression. Where it gives no value, the engine's answers.</summary>
    public static Func<string, object?>? CallbackCalcExpression { get; set; }

    /// <summary>The booted engine's evaluation against its parameters, kept apart from the game logic's hook.</summary>
    internal static Func<string, object?>? EngineCalcExpression { get; set; }

    /// <summary>
    /// With both hooks set, the engine is asked only when the game returns null; an exception from
    /// the game passes straight through. With one set, that one is used, and with neither the
    /// result is null.
    /// </summary>
    private static Func<string, object?>? Calculation => (CallbackCalcExpression, EngineCalcExpression) switch
    {
        ({ } game, { } engine) => exp => game(exp) ?? engine(exp),
        var (game, engine) => game ?? engine,
    };

    protected override bool ParseTag(string name, string arg) =>
        isParseParamOnly ? ParseTagParamOnly(name, arg) : ParseNovelTag(name, arg);

    /// <summary>
    /// An end tag arrives with its slash, so "/b" reaches TryEndStyle as "b". A begin tag whose
    /// argument its style refuses, such as an empty ruby, falls through to the parameter tags and
    /// is refused there too.
    /// </summary>
    protected virtual bool ParseNovelTag(string name, string arg) => name switch
    {
        ['/', .. var style] => TryEndStyle(style),
        "dash" => AddDash(arg),
        "space" => TryAddSpace(arg),
        "emoji" => TryAddEmoji(arg),
        "interval" => TryAddInterval(arg),
        _ => TryBeginStyle(name, arg) || ParseTagParamOnly(name, arg),
    };

    protected virtual bool ParseTagParamOnly(string name, string arg) => name switch
    {
        "param" => ParseParam(arg),
        "format" => ParseParamFormat(arg),
        _ => false,
    };

    protected virtual bool ParseParam(string arg)
    {
        AddStrng(ExpressionToString(arg));
        return true;
    }

    protected virtual bool ParseParamFormat(string arg)
    {
        // The first piece is the format and the rest are its expressions: "{0}/{1}:hp:max" gives
        // "{0}/{1}" with hp and max. An argument that is empty or only colons leaves no format and
        // throws.
        if (arg.Split(':', StringSplitOptions.RemoveEmptyEntries) is not [var format, .. var expressions])
            throw new FormatException(LanguageErrorMsg.LocalizeTextFormat(Vorla.ErrorMsg.TextTagParse, "format"));
        AddStrng(FormatExpressionToString(format, expressions));
        return true;
    }

    protected virtual bool AddDash(string arg)
    {
        var style = AddSpecial(CharData.Dash);
        style.IsDash = true;
        // A missing or unreadable size still makes a dash, of size 1.
        style.DashSize = StringGridRow.TryParse(arg, out int size) ? size : 1;
        return true;
    }

    protected virtual bool TryAddEmoji(string arg)
    {
        if (arg.Length == 0)
            return false;
        var style = AddSpecial(EmojiPlaceholder);
        style.IsEmoji = true;
        style.EmojiKey = arg;
        return true;
    }

    protected virtual bool TryAddSpace(string arg)
    {
        var style = AddSpecial(' ');
        style.IsSpace = true;
        return StringGridRow.TryParse(arg, out style.SpaceSize);
    }

    protected virtual bool TryAddInterval(string arg)
    {
        // The pause belongs to the character before the tag, so a tag ahead of all characters has
        // nothing to attach to and is refused.
        if (CharList.Count == 0)
            return false;
        var style = CharList[^1].CustomInfo;
        return style.IsInterval = StringGridRow.TryParse(arg, out style.Interval);
    }

    /// <summary>
    /// Going through the format path gives a single value the same invariant culture, error
    /// messages and length limit.
    /// </summary>
    protected virtual string ExpressionToString(string exp) => FormatExpressionToString("{0}", [exp]);

    protected virtual string FormatExpressionToString(string format, string[] expressions)
    {
        if (Calculation is not { } calculate)
        {
            AddErrorMsg(
                LanguageErrorMsg.LocalizeTextFormat(Vorla.ErrorMsg.TextCallbackCalcExpression, string.Join(':', expressions)));
            return "";
        }
        // Evaluates all expressions before looking for failures, so that each failing one is
        // reported; a single null then empties the whole result.
        var values = Array.ConvertAll(expressions, exp => Evaluate(calculate, exp));
        if (values.Contains(null))
            return "";
        // Room shrinks as characters accumulate, so repeated tags cannot each claim the full
        // allowance. With 100 characters of source and 40 already listed, 65,596 remain. The
        // builder throws beyond its maximum capacity, and it does not accept a maximum below 1.
        var room = Math.Max(1, OriginalText.Length + MaxInsertedLength - CharList.Count);
        return new StringBuilder(0, maxCapacity: room).AppendFormat(CultureInfo.InvariantCulture, format, values).ToString();
    }

    private object? Evaluate(Func<string, object?> calculate, string exp)
    {
        try
        {
            if (calculate(exp) is { } value)
                return value;
        }
        catch (ExpressionException error)
        {
            // Does not return here: the general message below follows, naming the expression, and
            // the result is null as for a hook that gave no value.
            AddErrorMsg(error.Message);
        }
        AddErrorMsg(LanguageErrorMsg.LocalizeTextFormat(Vorla.ErrorMsg.TextFailedCalcExpression, exp));
        return null;
    }

    private CustomCharaInfo AddSpecial(char c)
    {
        AddChar(c);
        // Returns the new character's style, not parsingInfo, so that what the caller sets stays
        // off the characters that follow.
        return CharList[^1].CustomInfo;
    }

    private bool TryBeginStyle(string name, string arg)
    {
        // There is no stack of styles: a repeated begin tag overwrites the earlier one, and one
        // end tag ends both.
        var style = parsingInfo;
        switch (name)
        {
            case "b":
                return style.IsBold = true;
            case "i":
                return style.IsItalic = true;
            case "sup":
                return style.IsSuperScript = true;
            case "sub":
                return style.IsSubScript = true;
            case TagUnderLine:
                return style.IsUnderLineTop = style.IsUnderLine = true;
            case "strike":
                return style.IsStrikeTop = style.IsStrike = true;
            case "group":
                return style.IsGroupTop = style.IsGroup = true;
            case "color":
                style.IsColor = ColorUtil.TryParseColor(arg, out style.color);
                // The colour is kept as written too, since TextData.AnyRitchText puts that string
                // back into its own tag.
                style.colorStr = style.IsColor ? arg : style.colorStr;
                return style.IsColor;
            case "size":
                return style.IsSize = StringGridRow.TryParse(arg, out style.size);
            case TagSpeed:
                // A speed of 0 is a valid value, and TextData.IsNoWaitAll depends on it being
                // marked as a speed.
                return style.IsSpeed = StringGridRow.TryParse(arg, out style.speed);
            case "ruby" when arg.Length > 0:
                style.rubyStr = arg;
                return style.IsRubyTop = style.IsRuby = true;
            // An emphasis mark is ruby text of exactly one character, so it shares the ruby fields
            // and its end tag must clear both flags.
            case "em" when arg.Length == 1:
                style.rubyStr = arg;
                return style.IsEmphasisMark = style.IsRubyTop = style.IsRuby = true;
            case "link" or "tips" or TagSound:
                style.HitEventArg = arg;
                // The tag name doubles as the enum member's name, so "tips" becomes
                // HitEventType.Tips. A name added to this case without a matching member would
                // throw.
                style.HitEventType = Enum.Parse<HitEventType>(name, ignoreCase: true);
                return style.IsHitEventTop = style.IsHitEvent = true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Accepts an end tag even when its style is not open; only an unknown name is refused.
    /// </summary>
    private bool TryEndStyle(string name)
    {
        var style = parsingInfo;
        switch (name)
        {
            case "b":
                style.IsBold = false;
                break;
            case "i":
                style.IsItalic = false;
                break;
            case "sup":
                style.IsSuperScript = false;
                break;
            case "sub":
                style.IsSubScript = false;
                break;
            case TagUnderLine:
                style.IsUnderLine = false;
                break;
            case "strike":
                style.IsStrike = false;
                break;
            case "group":
                style.IsGroup = false;
                break;
            case "color":
                (style.IsColor, style.color) = (false, Color.White);
                break;
            case "size":
                (style.IsSize, style.size) = (false, 0);
                break;
            case TagSpeed:
                (style.IsSpeed, style.speed) = (false, 0);
                break;
            case "ruby":
                (style.IsRuby, style.rubyStr) = (false, "");
                break;
            case "em":
                (style.IsEmphasisMark, style.IsRuby, style.rubyStr) = (false, false, "");
                break;
            // The three share one flag, so any of their end tags ends whichever is open.
            case "link" or "tips" or TagSound:
                style.IsHitEvent = false;
                break;
            default:
                return false;
        }
        return true;
    }
}
