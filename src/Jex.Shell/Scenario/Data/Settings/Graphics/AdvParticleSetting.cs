/*
 * Builds one graphic per labelled row of the particle sheets and finds it again by label. A row
 * creates its graphic while it is parsed, but file names are turned into paths only in BootInit,
 * through a function handed to each graphic, because the directories come from the boot settings.
 */
namespace Vorla;

/// <summary>The Particle and UGUIParticle sheets, as one table.</summary>
public class AdvParticleSetting : AdvSettingDataDictinoayBase<AdvParticleSettingData>
{
    public AdvGraphicInfo? LabelToGraphic(string label)
    {
        var item = FindData(label);
        if (item is null)
            EngineLog.Error("Not found " + label + " in Particle sheet");
        return item?.Graphic;
    }

    public override void BootInit(AdvSettingDataManager settings)
    {
        base.BootInit(settings);
        foreach (var item in List)
            item.Graphic.BootInit(FileNameToPath, settings);

        // Spine file names pass through unchanged; any other type is placed under the particle
        // directory.
        string FileNameToPath(string fileName, string fileType) =>
            fileType == AdvGraphicInfo.FileTypeSpine ? fileName : settings.BootSetting.ParticleDirInfo.FileNameToPath(fileName);
    }

    public override void AddPreLoadFile()
    {
        foreach (var item in List)
            Engine?.AssetFileManager.AddPreLoadFile(item.Graphic.File);
    }
}

/// <summary>One label of a particle sheet.</summary>
public class AdvParticleSettingData : AdvSettingDictinoayItemBase
{
    public AdvGraphicInfo Graphic { get; private set; } = null!;

    public override bool InitFromStringGridRow(StringGridRow row)
    {
        if (row.IsEmptyOrCommantOut)
            return false;
        InitKey(row.ParseCell<string>(AdvColumnName.Label));
        // A row without a label is refused before its graphic is built, so Graphic is still null
        // on it.
        if (Key.Length == 0)
            return false;
        Graphic = new AdvGraphicInfo(row.Grid.SheetName, 0, Key, row, this);
        return true;
    }
}
