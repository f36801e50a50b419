namespace Vorla;

/// <summary>A setting table: parsed from sheets, then booted, and cleared when its chapter goes.</summary>
public interface IAdvSetting
{
    List<StringGrid> GridList { get; }

    void ParseGrid(StringGrid grid);

    /// <summary>Runs after every sheet is parsed, so a table may refer to the others.</summary>
    void BootInit(AdvSettingDataManager settings);

    void AddPreLoadFile();

    void Clear();
}
