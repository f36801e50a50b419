namespace Vorla;

/// <summary>A tag that the parser accepted.</summary>
public class TagData(string tagString, string tagName, string tagArg) : IParsedTextData
{
    /// <summary>The whole tag, brackets included.</summary>
    public string TagString { get; } = tagString;

    public string TagName { get; } = tagName;

    public string TagArg { get; } = tagArg;

    public bool IgnoreTagString { get; set; }
}
