namespace Vorla;

/// <summary>Cuts a text into styled characters and tags; which tags there are is up to the subclass.</summary>
public abstract class TextParserBase(string? text)
{
    /// <summary>What the current step of the parse has made, waiting for its tag to be put in front.</summary>
    protected readonly List<IParsedTextData> poolList = [];

    protected readonly CustomCharaInfo parsingInfo = new();

    private string? errorMsg;
    private string? noneMetaString;

    public virtual List<CharData> CharList { get; } = [];

    public virtual List<IParsedTextData> ParsedDataList { get; } = [];

    /// <summary>The errors of the parse, one to a line; none when there were none.</summary>
    public virtual string? ErrorMsg => errorMsg;

    public virtual int Length => CharList.Count;

    public virtual string OriginalText { get; } = text ?? "";

    /// <summary>The characters without markup.</summary>
    public virtual string NoneMetaString
    {
        get
        {
            if (string.IsNullOrEmpty(noneMetaString))
                InitNoneMetaText();
            return noneMetaString ?? "";
        }
    }

    protected virtual void AddErrorMsg(string message) => errorMsg = errorMsg is null ? message : errorMsg + "\n" + message;

    protected virtual void InitNoneMetaText() => noneMetaString = string.Create(CharList.Count, CharList, (letters, characters) =>
    {
        for (var i = 0; i < letters.Length; i++)
            letters[i] = characters[i].Char;
    });

    /// <summary>
    /// Parses the text. A failure ends the parse, keeps the characters so far and goes to <see cref="ErrorMsg"/>.
    /// </summary>
    protected virtual void Parse()
    {
        try
        {
            for (var index = 0; index < OriginalText.Length;)
            {
                index = ParseAt(index);
                ParsedDataList.AddRange(poolList);
                poolList.Clear();
            }
        }
        catch (Exception error)
        {
            AddErrorMsg(error.Message + error.StackTrace);
        }
    }

    protected virtual TagData MakeTag(string fullString, string name, string arg) => new(fullString, name, arg);

    protected virtual void AddCharData(CharData data)
    {
        CharList.Add(data);
        poolList.Add(data);
        parsingInfo.ClearOnNextChar();
    }

    protected virtual void AddChar(char c) => AddCharData(new CharData(c, parsingInfo.Clone()));

    protected virtual void AddStrng(string text)
    {
        foreach (var c in text)
            AddChar(c);
    }

    /// <summary>Adds a line break when a two-character one stands at the index.</summary>
    protected virtual bool ParseEscapeSequence(int index)
    {
        if (OriginalText.AsSpan(index) is not (['\\', 'n', ..] or ['\r', '\n', ..]))
            return false;
        AddDoubleLineBreak();
        return true;
    }

    protected virtual void AddDoubleLineBreak()
    {
        AddChar('\n');
        CharList[^1].CustomInfo.IsDoubleWord = true;
    }

    /// <summary>Acts on a tag; false leaves it in the text as plain characters.</summary>
    protected abstract bool ParseTag(string name, string arg);

    private int ParseAt(int index)
    {
        if (ParseEscapeSequence(index))
            return index + 2;
        var end = OriginalText[index] == '<' ? ParseTagAt(index) : index;
        if (end == index)
            AddChar(OriginalText[index]);
        return end + 1;
    }

    private int ParseTagAt(int index)
    {
        var (tagName, tagArg) = ("", "");
        var end = ParserUtil.ParseTag(OriginalText, index, (name, arg) => ParseTag(tagName = name, tagArg = arg));
        if (end != index)
            poolList.Insert(0, MakeTag(OriginalText[index..(end + 1)], tagName, tagArg));
        return end;
    }
}
