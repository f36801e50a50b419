namespace Vorla;

/// <summary>The setting record of a file whose path a command built itself.</summary>
public class AdvCommandSetting(AdvCommand command) : IAssetFileSettingData
{
    public AdvCommand Command { get; } = command;

    public StringGridRow RowData => Command.RowData;
}
