/*
 * Holds the character patterns and finds the one a story asks for. While a sheet is parsed, a row
 * either adds a picture to the item before it or becomes a new item, taking over names it leaves
 * empty. The first item of each character is remembered as its default, which GetCharacterData
 * uses when no pattern is given.
 */
namespace Vorla;

/// <summary>The Character sheet: one item for each pattern of each character.</summary>
public class AdvCharacterSetting : AdvSettingDataDictinoayBase<AdvCharacterSettingData>
{
    /// <summary>
    /// Maps a character name to the key of its first accepted row. Each value is also a key of
    /// Dictionary, which GetCharacterData relies on when it indexes without a check.
    /// </summary>
    private readonly Dictionary<string, string> defaultKey = [];

    /// <summary>Whether the sheet has a character of that name, or an item of that key.</summary>
    public bool Contains(string key) => defaultKey.ContainsKey(key) || Dictionary.ContainsKey(key);

    public AdvCharacterSettingData? GetCharacterData(string name, string? pattern)
    {
        if (!defaultKey.TryGetValue(name, out var firstKey))
            return null;
        if (string.IsNullOrEmpty(pattern))
            return FindData(firstKey);
        // A missing pattern gives null for a plain picture, but the first item for other file
        // types. The type check reads Dictionary directly, so the row is marked as used only if
        // its item is returned.
        if (FindData(AdvCharacterSettingData.ToDataKey(name, pattern)) is { } item)
            return item;

        // A drawn part that is more than a picture resolves the pattern itself, as an animation name for example.
        return Dictionary[firstKey].Graphic.IsDefaultFileType ? null : FindData(firstKey);
    }

    public AdvGraphicInfoList? KeyToGraphicInfo(string key)
    {
        var item = FindData(key);
        if (item is null)
            EngineLog.Error("Not contains " + key + " in Character sheet");
        return item?.Graphic;
    }

    public override void BootInit(AdvSettingDataManager settings)
    {
        base.BootInit(settings);
        foreach (var item in List)
            item.BootInit(settings);
    }

    public override void AddPreLoadFile()
    {
        foreach (var item in List)
            item.Graphic.DownloadAll();
    }

    public override void Clear()
    {
        base.Clear();
        // Cleared together with the items, since a leftover name would point to a key that no
        // longer exists.
        defaultKey.Clear();
    }

    protected override bool TryParseContinues(AdvCharacterSettingData? last, StringGridRow row)
    {
        // A row with neither name nor pattern is a further picture of the item above. Without an
        // item above, it goes on to be parsed as a new one.
        if (last is null || !row.IsEmptyCell(AdvColumnName.CharacterName) || !row.IsEmptyCell(AdvColumnName.Pattern))
            return false;
        last.Graphic.Add(AdvGraphicInfo.TypeCharacter, row, last);
        return true;
    }

    protected override AdvCharacterSettingData? ParseFromStringGridRow(AdvCharacterSettingData? last, StringGridRow row)
    {
        var name = row.ParseCellOptional(AdvColumnName.CharacterName, last?.Name);
        if (name is null)
        {
            row.LogError("Not Found Chacter Name");
            return null;
        }

        // After a row "Ann" shown as "Annie", a row with only the pattern "sad" becomes Ann, also
        // shown as "Annie". A row "Bob" without a shown name is shown as "Bob".
        var nameText = row.ParseCellOptional(AdvColumnName.NameText, last?.Name == name ? last.NameText : name);
        var item = new AdvCharacterSettingData();
        item.Init(name, row.ParseCellOptional(AdvColumnName.Pattern, ""), nameText, row);
        if (!TryAddData(item, row))
            return null;
        defaultKey.TryAdd(name, item.Key);
        return item;
    }
}
