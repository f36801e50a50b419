namespace Jex;

/// <summary>The CriMovies sheet. The setting boot does not collect it, so the game logic parses it when it wants it.</summary>
public class AdvCriMoviesSetting : AdvSettingDataDictinoayBase<AdvCriMoviesSettingData>
{
    public AdvGraphicInfoList? LabelToGraphic(string label)
    {
        var item = FindData(label);
        if (item is null)
            EngineLog.Error("Not contains " + label + " in CriMovies sheet");
        return item?.Graphic;
    }
}

/// <summary>One label of the CriMovies sheet.</summary>
public class AdvCriMoviesSettingData : AdvSettingDictinoayItemBase
{
    public AdvGraphicInfoList Graphic { get; private set; } = null!;

    public int ThumbnailVersion { get; private set; }

    public string CgCategory { get; private set; } = "";

    public override bool InitFromStringGridRow(StringGridRow row)
    {
        RowData = row;
        InitKey(row.ParseCell<string>(AdvColumnName.Label));
        Graphic = new AdvGraphicInfoList(Key);
        ThumbnailVersion = row.ParseCellOptional(AdvColumnName.ThumbnailVersion, 0);
        CgCategory = row.ParseCellOptional(AdvColumnName.CgCategolly, "");
        Graphic.Add(AdvGraphicInfo.TypeCriMovies, row, this);
        return true;
    }
}
