/*
 * Holds the text, speaker and visible length of one message window, apart from the
 * IAdvMessageWindow that displays them. Changes are made here first, and the display is then
 * notified and can read the new state from this object. The manager decides which window is
 * active, is current or receives a page.
 */
namespace Vorla;

/// <summary>What one message window currently shows.</summary>
public class AdvMessageWindow(IAdvMessageWindow messageWindow)
{
    public string Name { get; } = messageWindow.SceneObject.Name;

    public TextData Text { get; private set; } = new("");

    public string NameText { get; private set; } = "";

    public string CharacterLabel { get; private set; } = "";

    /// <summary>How many characters show; negative for all.</summary>
    public int TextLength { get; private set; } = -1;

    /// <summary>The name of the speaker's icon.</summary>
    public string AvgName { get; private set; } = "";

    /// <summary>
    /// AdvMessageWindowManager.EmbedWindow replaces this, so the display can change while the text
    /// and Name stay.
    /// </summary>
    public IAdvMessageWindow MessageWindow { get; internal set; } = messageWindow;

    /// <summary>What moves when the window is shaken.</summary>
    public SceneObject ShakeGo => (MessageWindow as AdvUguiMessageWindow)?.ShakeGo ?? MessageWindow.SceneObject;

    /// <summary>
    /// Only the state changes here; ChangeActive and Reset notify the display afterwards.
    /// </summary>
    public void Clear()
    {
        Text = new TextData("");
        NameText = CharacterLabel = "";
        TextLength = -1;
    }

    public void ChangeActive(bool isActive)
    {
        if (!isActive)
            Clear();
        MessageWindow.OnChangeActive(isActive);
    }

    public void Reset()
    {
        Clear();
        MessageWindow.OnReset();
    }

    public void ChangeCurrent(bool isCurrent) => MessageWindow.OnChangeCurrent(isCurrent);

    public void PageTextChange(AdvPage page)
    {
        Text = page.TextData;
        NameText = page.NameText;
        AvgName = page.CharacterInfo?.AvgName ?? "";
        CharacterLabel = page.CharacterLabel;
        TextLength = page.CurrentTextLength;
        // Called last, because the display is handed this object and must find every value already
        // set.
        MessageWindow.OnTextChanged(this);
    }

    public void WritePageData(BinaryWriter writer)
    {
        // The unparsed text is saved, and ReadPageData builds the TextData from it again. The
        // visible length is not saved, so a restored page shows in full.
        writer.Write(Text.OriginalText);
        writer.Write(NameText);
        writer.Write(CharacterLabel);
    }

    public void ReadPageData(BinaryReader reader)
    {
        Text = new TextData(reader.ReadString());
        NameText = reader.ReadString();
        CharacterLabel = reader.ReadString();
        TextLength = -1;
        MessageWindow.OnTextChanged(this);
    }
}
