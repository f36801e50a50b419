namespace Vorla;

/// <summary>Base of the setting tables; keeps the sheets a table was parsed from.</summary>
public abstract class AdvSettingBase : IAdvSetting
{
    public virtual List<StringGrid> GridList { get; } = [];

    /// <summary>The engine of the last boot; none while a tool imports sheets.</summary>
    public AdvEngine? Engine { get; private set; }

    public virtual void ParseGrid(StringGrid grid)
    {
        GridList.Add(grid);
        grid.InitLink();
        OnParseGrid(grid);
    }

    public abstract void OnParseGrid(StringGrid grid);

    public virtual void BootInit(AdvSettingDataManager settings) => Engine = settings.Engine;

    public virtual void AddPreLoadFile()
    {
    }

    public virtual void Clear() => GridList.Clear();
}
