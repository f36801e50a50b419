namespace Vorla;

/// <summary>The graphic records that share a key, of which their conditions pick one.</summary>
public class AdvGraphicInfoList(string key)
{
    public string Key { get; } = key;

    public List<AdvGraphicInfo> InfoList { get; } = [];

    public AdvEngine? Engine { get; private set; }

    /// <summary>The only record, else the first whose condition holds, else the first without a condition.</summary>
    public AdvGraphicInfo? Main => InfoList is [var only]
        ? only
        : InfoList.Find(info => info.ConditionalExpression.Length > 0 && info.CheckConditionalExpression)
            ?? InfoList.Find(info => info.ConditionalExpression.Length == 0);

    public bool IsLoadEnd => InfoList.TrueForAll(info => info.File is { IsLoadEnd: true });

    public bool IsDefaultFileType => InfoList.TrueForAll(info => info.FileType.Length == 0);

    public void Add(string dataType, StringGridRow row, AdvSettingDictinoayItemBase settingData) =>
        InfoList.Add(new AdvGraphicInfo(dataType, InfoList.Count, Key, row, settingData));

    public void BootInit(Func<string, string, string> fileNameToPath, AdvSettingDataManager settings)
    {
        Engine = settings.Engine;
        foreach (var info in InfoList)
            info.BootInit(fileNameToPath, settings);
    }

    public void DownloadAll()
    {
        foreach (var info in InfoList)
            Engine?.AssetFileManager.AddPreLoadFile(info.File);
    }
}
