namespace Vorla;

/// <summary>The parts that an avatar shows: one for each tag, and any number of options.</summary>
[AuthoredData]
public class AvatarPattern
{
    public List<PartternData> DataList { get; set; } = [];

    public List<string> OptionPatternNameList { get; set; } = [];

    public string GetPatternName(string tag) => Find(tag)?.patternName ?? "";

    public void SetPatternName(string tag, string patternName)
    {
        if (Find(tag) is { } entry)
            entry.patternName = patternName;
        else
            EngineLog.Error($"Unknown Pattern [{patternName}], tag[{tag}] ");
    }

    /// <summary>Takes each tag's part from the row's column of that name, where its sheet has one.</summary>
    public void SetPattern(StringGridRow row)
    {
        foreach (var entry in DataList)
        {
            if (row.Grid.TryGetColumnIndex(entry.tag, out _))
                entry.patternName = row.ParseCellOptional(entry.tag, "");
        }
    }

    /// <summary>Adds an empty entry for each tag of the data that has none; true when one was added.</summary>
    public bool Rebuild(AvatarData? data)
    {
        var count = DataList.Count;
        foreach (var category in data?.Categories ?? [])
        {
            if (Find(category.Tag) is null)
                DataList.Add(new PartternData { tag = category.Tag });
        }
        return DataList.Count > count;
    }

    private PartternData? Find(string tag) => DataList.Find(entry => entry.tag == tag);

    /// <summary>The part chosen for one tag.</summary>
    [AuthoredData]
    public class PartternData
    {
        public string tag = "";
        public string patternName = "";
    }
}
