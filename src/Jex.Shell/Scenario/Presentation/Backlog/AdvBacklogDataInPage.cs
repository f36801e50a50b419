/*
 * Holds what the backlog keeps of one text, copied from the command and speaker on creation or
 * filled by Read. Write and Read handle four strings in a fixed order.
 */
namespace Vorla;

/// <summary>One text of a backlog page, with its speaker and voice.</summary>
public class AdvBacklogDataInPage
{
    /// <summary>
    /// Not part of Write and Read here; AdvBacklog stores it right after each entry.
    /// </summary>
    public string LogHeadName = "";

    /// <summary>
    /// Either argument may be null, and its fields then stay empty strings; AdvBacklog.Read passes
    /// neither and fills the entry afterwards.
    /// </summary>
    public AdvBacklogDataInPage(AdvCommandText? command = null, AdvCharacterInfo? characterInfo = null)
    {
        if (characterInfo is not null)
        {
            CharacterLabel = characterInfo.Label;
            CharacterNameText = characterInfo.LocalizeNameText;
            LogHeadName = characterInfo.LogName;
        }

        if (command is not null)
        {
            // The break is kept in the text itself, so that AdvBacklog.Text can simply join the
            // entries.
            LogText = TextData.MakeLogText(command.ParseCellLocalizedText()) + (command.IsNextBr ? "\n" : "");
            VoiceFileName = command.VoiceKey;
        }
    }

    public string LogText { get; set; } = "";

    public string CharacterLabel { get; set; } = "";

    public string CharacterNameText { get; set; } = "";

    public string VoiceFileName { get; set; } = "";

    public void Write(BinaryWriter writer)
    {
        writer.Write(LogText);
        writer.Write(CharacterLabel);
        writer.Write(CharacterNameText);
        writer.Write(VoiceFileName);
    }

    public void Read(BinaryReader reader)
    {
        // The strings carry no names, so this order has to match Write exactly.
        LogText = reader.ReadString();
        CharacterLabel = reader.ReadString();
        CharacterNameText = reader.ReadString();
        VoiceFileName = reader.ReadString();
    }
}
