/*
 * Keeps cue sheet records in the order they were added and makes itself the sound system's host on
 * creation; removing a record also releases its sheet, which stops the sheet's playbacks.
 */
namespace Jex.Runtime.Sound;

/// <summary>Holds the list of cue sheets in which a <see cref="CueSource"/> finds its sheet by name.</summary>
public sealed class CueSheetHost : Component
{
    private readonly List<CueSheetRecord> sheets = [];

    public IReadOnlyList<CueSheetRecord> Sheets => sheets;

    public CueSheetRecord Add(string name, string acbPath)
    {
        var record = new CueSheetRecord(name, acbPath);
        sheets.Add(record);
        return record;
    }

    public void Remove(CueSheetRecord record)
    {
        record.ReleaseData();
        sheets.Remove(record);
    }

    public void RemoveAll()
    {
        foreach (var record in sheets)
            record.ReleaseData();
        sheets.Clear();
    }

    /// <summary>
    /// Records still without data are skipped, so a loaded namesake further on is found; null if
    /// there is none.
    /// </summary>
    public CueSheet? FindLoaded(string name) => sheets.Find(record => record.Name == name && record.Data is not null)?.Data;

    protected override void OnCreate() => SoundSystem.Current.Host = this;
}
