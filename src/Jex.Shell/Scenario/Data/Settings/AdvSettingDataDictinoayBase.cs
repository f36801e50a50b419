namespace Vorla;

/// <summary>A setting table with one item to a row, in which the first row of a key wins.</summary>
public abstract class AdvSettingDataDictinoayBase<T> : AdvSettingBase
    where T : AdvSettingDictinoayItemBase, new()
{
    public List<T> List { get; } = [];

    public Dictionary<string, T> Dictionary { get; } = [];

    /// <summary>The item of a key, whose row is marked as used.</summary>
    public T? FindData(string key)
    {
        var item = Dictionary.GetValueOrDefault(key);
        item?.RowData?.UseRow = true;
        return item;
    }

    public void AddData(T item)
    {
        List.Add(item);
        Dictionary.Add(item.Key, item);
    }

    public override void Clear()
    {
        base.Clear();
        Dictionary.Clear();
        List.Clear();
    }

    public override void OnParseGrid(StringGrid grid)
    {
        T? last = null;
        foreach (var row in grid.DataRows)
        {
            if (!TryParseContinues(last, row))
                last = ParseFromStringGridRow(last, row) ?? last;
        }
    }

    /// <summary>Lets a row extend the item before it instead of making its own.</summary>
    protected virtual bool TryParseContinues(T? last, StringGridRow row) => false;

    protected virtual T? ParseFromStringGridRow(T? last, StringGridRow row)
    {
        var item = new T();
        return item.InitFromStringGridRowMain(row) && TryAddData(item, row) ? item : null;
    }

    protected bool TryAddData(T item, StringGridRow row)
    {
        if (Dictionary.ContainsKey(item.Key))
        {
            row.LogDuplicate(item.Key);
            return false;
        }
        AddData(item);
        return true;
    }
}
