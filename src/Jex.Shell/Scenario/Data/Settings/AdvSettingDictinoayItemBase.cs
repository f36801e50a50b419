namespace Vorla;

/// <summary>One keyed row of a setting table.</summary>
public abstract class AdvSettingDictinoayItemBase : IAssetFileSettingData
{
    private string key = "";

    public virtual string Key => key;

    /// <summary>The row the item was made from; none for an item that no sheet holds, such as a default layer.</summary>
    public virtual StringGridRow? RowData { get; protected set; }

    /// <summary>Reads the row; false rejects it.</summary>
    public abstract bool InitFromStringGridRow(StringGridRow row);

    public void InitKey(string key) => this.key = key;

    public bool InitFromStringGridRowMain(StringGridRow row)
    {
        RowData = row;
        return InitFromStringGridRow(row);
    }
}
