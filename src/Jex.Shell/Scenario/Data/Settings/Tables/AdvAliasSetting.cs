namespace Vorla;

/// <summary>The Alias sheet: short names for longer texts, such as a character's list of animations.</summary>
public class AdvAliasSetting : AdvSettingDataDictinoayBase<AdvAliasData>;

/// <summary>One row of the Alias sheet.</summary>
public class AdvAliasData : AdvSettingDictinoayItemBase
{
    public string Value1 { get; private set; } = "";

    public string Value2 { get; private set; } = "";

    public override bool InitFromStringGridRow(StringGridRow row)
    {
        InitKey(row.ParseCell<string>(AdvColumnName.Arg1));
        if (Key.Length == 0)
            return false;
        Value1 = row.ParseCell<string>(AdvColumnName.Arg2);
        Value2 = row.Length > 2 ? row.Strings[2] : "";
        return true;
    }
}
