/*
 * Splits each sheet into clips: OnParseGrid dequeues a header, and the AdvAnimationData
 * constructor takes the rows after it from the same queue.
 */
namespace Vorla;

/// <summary>The animation sheets, each of which holds any number of clips.</summary>
public class AdvAnimationSetting : AdvSettingBase
{
    public List<AdvAnimationData> DataList { get; } = [];

    /// <summary>
    /// Nothing rejects a repeated name; the clip parsed first wins.
    /// </summary>
    public AdvAnimationData? Find(string name) => DataList.Find(data => data.Clip.Name == name);

    public override void OnParseGrid(StringGrid grid)
    {
        var rows = new Queue<StringGridRow>(grid.Rows.Where(row => !row.IsEmptyOrCommantOut));
        while (rows.TryDequeue(out var row))
        {
            if (AdvAnimationData.IsHeader(row))
                DataList.Add(new AdvAnimationData(row, rows));
            else
                row.LogError("An animation must begin with a \"*name\" row");
        }
    }

    public override void Clear()
    {
        base.Clear();
        // The clips live outside the base class, so they must be emptied here.
        DataList.Clear();
    }
}
