/*
 * Draws or fades out the character of one row and hands that character to the page as its speaker.
 * The constructor looks the character up, registers its graphic and icon for loading, and notes
 * whether the row holds parameter tags. DoCommand repeats the lookup first when it does, so that
 * the drawing, the speaker and the placing below it use the current values.
 */
namespace Vorla;

/// <summary>Shows a character with a pattern, and makes it the speaker.</summary>
public class AdvCommandCharacter : AdvCommandGraphicBase
{
    private static readonly string[] TextIds = [AdvCommandParser.IdText];

    private readonly string layerName;
    private readonly float fadeTime;
    private readonly bool hasParameters;
    private readonly AssetFile? icon;
    private AdvCharacterInfo? characterInfo;

    public AdvCommandCharacter(StringGridRow row, AdvSettingDataManager dataManager) : base(row)
    {
        characterInfo = AdvCharacterInfo.Create(this, dataManager);
        AddLoadGraphic(characterInfo?.Graphic);
        layerName = ParseLayerName(dataManager, AdvLayerSettingData.LayerType.Character);
        fadeTime = ParseFadeTime();
        hasParameters = HasValueTag(AdvColumnName.Arg1) || HasValueTag(AdvColumnName.Arg2);
        if (characterInfo?.AvgName is { Length: > 0 } avgName)
        {
            var path = FilePathUtil.Combine(dataManager.BootSetting.ResourceDir, AdvCharacterInfo.IconPath(avgName));
            icon = AddLoadFile(path, new AdvCommandSetting(this));
        }
    }

    /// <summary>
    /// One row can show a character and also carry text: a filled Text or PageCtrl cell asks for
    /// the text command as well, and null means no extra command.
    /// </summary>
    public override string[]? GetExtraCommandIdArray(AdvCommand? next) =>
        IsEmptyCell(AdvColumnName.Text) && IsEmptyCell(AdvColumnName.PageCtrl) ? null : TextIds;

    public override void DoCommand(AdvEngine engine)
    {
        if (hasParameters)
            Resolve(engine);
        if (characterInfo is not { } info)
            return;

        var (page, characters) = (engine.Page, engine.GraphicManager.CharacterManager);
        var graphic = info.IsHide ? null : GraphicToDraw(engine.GraphicManager, info);
        if (info.IsHide)
            characters.FadeOut(info.Label, page.ToSkippedTime(fadeTime));
        else if (graphic is not null)
            characters.DrawCharacter(layerName, info.Label, new AdvGraphicOperaitonArg(this, graphic, fadeTime));

        // The page keeps its speaker only if nothing is drawn, its label and name text already
        // match, and the row gives no pattern.
        if (graphic is not null || page.CharacterLabel != info.Label || page.NameText != info.NameText || info.Pattern.Length > 0)
            page.CharacterInfo = info;
        Place(characters.FindObject(info.Label));
    }

    // A row without a pattern leaves a character who already stands there as it is.
    private AdvGraphicInfo? GraphicToDraw(AdvGraphicManager stage, AdvCharacterInfo info) =>
        stage.IsEventMode || (info.Pattern.Length == 0 && stage.CharacterManager.IsContians(layerName, info.Label))
            ? null
            : info.Graphic?.Main;

    private bool HasValueTag(AdvColumnName column) =>
        ParseCellOptional(column, "") is var cell && (cell.Contains("<param=") || cell.Contains("<format="));

    private void Resolve(AdvEngine engine)
    {
        characterInfo = AdvCharacterInfo.Create(this, engine.DataManager.SettingDataManager);
        characterInfo?.Pattern = TextData.MakeLogText(characterInfo.Pattern);
        // The list is emptied before the new graphic is added, so that TakeFiles does not pass on
        // files of the earlier lookup. The icon goes back in only after TakeFiles.
        LoadFileList?.Clear();
        AddLoadGraphic(characterInfo?.Graphic);
        TakeFiles(engine);

        // The next preload of this row still needs the icon.
        if (icon is not null)
            AddLoadFile(icon);
    }
}
