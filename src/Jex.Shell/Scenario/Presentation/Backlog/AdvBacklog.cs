/*
 * Collects the texts of one page and answers questions about the page as a whole, such as its
 * joined text, first speaker and voices. Write and Read store it as a version, a count and then
 * the entries, and must keep the same order.
 */
namespace Vorla;

/// <summary>One page of the backlog.</summary>
public class AdvBacklog
{
    private const int Version = 0;

    private readonly List<AdvBacklogDataInPage> dataList = [];

    public IReadOnlyList<AdvBacklogDataInPage> DataList => dataList;

    public bool IsEmpty => dataList.Count == 0;

    /// <summary>
    /// Line breaks between texts stay and those at the end go: "A\n" and "B\n" give "A\nB".
    /// </summary>
    public string Text => string.Concat(dataList.Select(data => data.LogText)).TrimEnd('\n');

    public string? MainCharacterNameText => FirstGiven(data => data.CharacterNameText);

    public string? LogHeadName => FirstGiven(data => data.LogHeadName);

    public string? MainVoiceFileName => FirstGiven(data => data.VoiceFileName);

    /// <summary>
    /// Counts voices without a speaker too, so it can exceed the length of GetVoiceList.
    /// </summary>
    public int CountVoice => dataList.Count(data => data.VoiceFileName.Length > 0);

    public void AddData(AdvCommandText? command, AdvCharacterInfo? characterInfo) =>
        dataList.Add(new AdvBacklogDataInPage(command, characterInfo));

    /// <summary>The voices of the texts that have a speaker.</summary>
    public List<string> GetVoiceList() =>
        dataList.FindAll(data => data.CharacterNameText != "" && data.VoiceFileName != "").ConvertAll(data => data.VoiceFileName);

    /// <summary>
    /// The first text with this voice decides; null if none has it.
    /// </summary>
    public string? FindCharacerLabel(string voiceFileName) =>
        dataList.Find(data => data.VoiceFileName == voiceFileName)?.CharacterLabel;

    public void Write(BinaryWriter writer)
    {
        writer.Write(Version);
        writer.Write(dataList.Count);
        foreach (var data in dataList)
        {
            data.Write(writer);
            // Written here because the entry's own Write leaves it out; Read takes it back at the
            // same place.
            writer.Write(data.LogHeadName);
        }
    }

    public void Read(BinaryReader reader)
    {
        // Emptied before the version check, so a version that is not accepted leaves an empty
        // page, not the old one.
        dataList.Clear();
        if (!reader.TryReadVersion(Version))
            return;

        for (var count = reader.ReadInt32(); count > 0; count--)
        {
            var data = new AdvBacklogDataInPage();
            data.Read(reader);
            data.LogHeadName = reader.ReadString();
            dataList.Add(data);
        }
    }

    /// <summary>
    /// The first text that is not empty, in page order, or null when all are empty or the page has
    /// none.
    /// </summary>
    private string? FirstGiven(Func<AdvBacklogDataInPage, string> part) =>
        dataList.Select(part).FirstOrDefault(text => text.Length > 0);
}
