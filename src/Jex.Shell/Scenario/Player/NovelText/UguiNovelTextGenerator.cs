/*
 * Turns changes of the view's text settings into no more layout work than they call for. Setters
 * raise CurrentChangeType and mark the view's mesh dirty, but nothing is laid out until
 * UpdateLayout runs. It takes the pending level, compares the rectangle with the one used last
 * time, and calls Info to build characters, then lines, then visibility. That order matters,
 * because lines are cut from the characters and revealing walks the lines.
 */
namespace Vorla;

/// <summary>Holds the layout settings of the novel text view beside it, and keeps that view's layout up to date.</summary>
public class UguiNovelTextGenerator : Component
{
    private UguiNovelText? novelText;
    private UguiNovelTextGeneratorInfo? info;
    [Authored] private float space = -1;
    [Authored] private float letterSpaceSize = 1;
    [Authored] private WordWrap wordWrap = WordWrap.Default | WordWrap.JapaneseKinsoku;
    /// <summary>
    /// A negative length reveals the whole text; 0 hides all of it.
    /// </summary>
    [Authored] private int lengthOfView = -1;
    [Authored] private UguiNovelTextSettings? textSettings;
    [Authored] private float rubySizeScale = 0.5f;
    [Authored] private float supOrSubSizeScale = 0.5f;
    [Authored] private UguiNovelTextEmojiData? emojiData;
    [Authored] private char dashChar = CharData.Dash;
    [Authored] private int bmpFontSize = 1;
    [Authored] private bool isUnicodeFont;
    private RectTransform? cachedRectTransform;
    [Authored] private bool isDebugLog;
    /// <summary>
    /// The rectangle of the last line layout. Comparing against it lets UpdateLayout notice a
    /// resize or move that no setter reported.
    /// </summary>
    private Rect laidOutArea;

    [Flags]
    public enum WordWrap
    {
        Default = 1,
        JapaneseKinsoku = 2,
    }

    public enum ChagneType
    {
        None,
        VertexOnly,
        All,
    }

    public UguiNovelText NovelText => novelText ??= GetComponent<UguiNovelText>()!;

    /// <summary>
    /// Created on first use, and isDebugLog is passed by value at that moment, so changing the flag
    /// later does not reach an existing Info.
    /// </summary>
    public UguiNovelTextGeneratorInfo Info => info ??= new UguiNovelTextGeneratorInfo(this, isDebugLog);

    public RectTransform CachedRectTransform => cachedRectTransform ??= RectTransform;

    /// <summary>
    /// Starts at All so that the first UpdateLayout builds everything.
    /// </summary>
    public ChagneType CurrentChangeType { get; private set; } = ChagneType.All;

    /// <summary>The width of white-space characters; negative for the font's own.</summary>
    public float Space { get => space; set => Change(ref space, value); }

    public float LetterSpaceSize { get => letterSpaceSize; set => Change(ref letterSpaceSize, value); }

    public WordWrap WordWrapType { get => wordWrap; set => Change(ref wordWrap, value); }

    public UguiNovelTextSettings? TextSettings { get => textSettings; set => Change(ref textSettings, value); }

    public float RubySizeScale { get => rubySizeScale; set => Change(ref rubySizeScale, value); }

    public float SupOrSubSizeScale { get => supOrSubSizeScale; set => Change(ref supOrSubSizeScale, value); }

    public UguiNovelTextEmojiData? EmojiData { get => emojiData; set => Change(ref emojiData, value); }

    public char DashChar => dashChar == '\0' ? CharData.Dash : dashChar;

    /// <summary>The size at which the view's bitmap font was drawn.</summary>
    public int BmpFontSize { get => bmpFontSize; set => Change(ref bmpFontSize, value); }

    public bool IsUnicodeFont => isUnicodeFont;

    public int LengthOfView
    {
        get => lengthOfView;
        set
        {
            // The length affects neither measuring nor line breaks, so a change asks only for
            // VertexOnly, and an equal value asks for nothing.
            if (lengthOfView == value)
                return;
            lengthOfView = value;
            SetVerticesDirty();
        }
    }

    public void SetAllDirty()
    {
        CurrentChangeType = ChagneType.All;
        NovelText.MarkMeshDirty();
    }

    public void SetVerticesDirty()
    {
        // Raises the level only from None. Lowering a pending All to VertexOnly would lose the
        // rebuild of characters and lines.
        if (CurrentChangeType == ChagneType.None)
            CurrentChangeType = ChagneType.VertexOnly;
        NovelText.MarkMeshDirty();
    }

    /// <summary>Does whatever rebuilding is pending and gives the layout.</summary>
    public UguiNovelTextGeneratorInfo UpdateLayout()
    {
        var area = CachedRectTransform.Rect;
        // Copied before the field is reset, because the tests below still need the old level.
        var change = CurrentChangeType;
        // Characters do not depend on the rectangle, so a new one needs only lines and visibility.
        // If the width goes from 400 to 300 with nothing pending, BuildCharcteres is skipped while
        // BuildTextArea and Reveal run.
        var needsLines = change == ChagneType.All || area != laidOutArea;
        (CurrentChangeType, laidOutArea) = (ChagneType.None, area);
        if (change == ChagneType.All)
            Info.BuildCharcteres();
        if (needsLines)
            Info.BuildTextArea(area);
        // New lines need this as well, since a line that has moved below the bottom must hide its
        // characters.
        if (needsLines || change == ChagneType.VertexOnly)
            Info.Reveal(lengthOfView);
        return Info;
    }

    /// <summary>Shows a text in the view and tells whether all of it fits there.</summary>
    public bool EditorCheckRect(string text, out int count, out string errorString)
    {
        NovelText.Text = text;
        var layout = UpdateLayout();
        var hidden = layout.LineDataList.Where(line => line.IsOver).SelectMany(line => line.Characters);
        // Counts all parsed characters, including those that do not fit; errorString receives only
        // the ones on lines below the bottom.
        count = layout.CharacterDataList.Count;
        errorString = string.Concat(hidden.Select(character => character.Char));
        return errorString.Length == 0;
    }

    private void Change<T>(ref T setting, T value)
    {
        // There is no comparison with the old value, so each assignment requests a full rebuild.
        setting = value;
        SetAllDirty();
    }
}
