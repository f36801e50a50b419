namespace Vorla;

/// <summary>What a tap on a character does.</summary>
public enum HitEventType
{
    Sound,
    Link,
    Tips,
}

/// <summary>The style of one character. A "Top" flag marks the first character of its run.</summary>
public class CustomCharaInfo
{
    public bool IsColor;
    public Color color;
    public string colorStr = "";

    public bool IsSize;
    public int size;

    public bool IsBold;
    public bool IsItalic;

    /// <summary>A line break that was written as two characters.</summary>
    public bool IsDoubleWord;

    public bool IsRubyTop;
    public bool IsRuby;
    public string rubyStr = "";
    public bool IsEmphasisMark;

    public bool IsSuperScript;
    public bool IsSubScript;

    public bool IsUnderLineTop;
    public bool IsUnderLine;
    public bool IsStrikeTop;
    public bool IsStrike;
    public bool IsGroupTop;
    public bool IsGroup;

    public bool IsEmoji;
    public string EmojiKey = "";
    public bool IsDash;
    public int DashSize;
    public bool IsSpace;
    public int SpaceSize;

    public bool IsSpeed;

    /// <summary>Seconds per character.</summary>
    public float speed;

    public bool IsInterval;

    /// <summary>The pause after this character, in seconds.</summary>
    public float Interval;

    public bool IsHitEventTop;
    public bool IsHitEvent;
    public string HitEventArg = "";
    public HitEventType HitEventType;

    public bool IsSuperOrSubScript => IsSuperScript || IsSubScript;

    public int GetCustomedSize(int defaultSize) => IsSize ? size : defaultSize;

    public FontStyle GetCustomedStyle(FontStyle defaultStyle) =>
        IsBold || IsItalic ? (IsBold ? FontStyle.Bold : 0) | (IsItalic ? FontStyle.Italic : 0) : defaultStyle;

    public Color GetCustomedColor(Color defaultColor) => IsColor ? color : defaultColor;

    public CustomCharaInfo Clone() => (CustomCharaInfo)MemberwiseClone();

    public void ClearOnNextChar()
    {
        IsRubyTop = IsUnderLineTop = IsStrikeTop = IsHitEventTop = IsGroupTop = false;
        rubyStr = "";
    }
}
