/*
 * Parses a table row into the values that a draw reads, and later ties them to a file and to
 * animation, eye blink and lip synch data. For a record from a sheet, the constructor only reads
 * cells; BootInit comes later, as it needs the path rule and the other setting tables. At draw
 * time AdvGraphicLoader calls SetFileName, which moves File and FileName to the asset table's
 * entry. A save holds just type, key and index, with which ReadGraphicInfo looks up the table's
 * own record instead of building one.
 */
namespace Vorla;

/// <summary>One row of a graphic table as a draw needs it: the file, its kind and its placement.</summary>
public partial class AdvGraphicInfo : IAssetFileSettingData
{
    public const string TypeCharacter = "Character";
    public const string TypeTexture = "Texture";
    public const string TypeParticle = "Particle";
    public const string TypeUGUIParticle = "UGUIParticle";
    public const string TypeCapture = "Capture";
    public const string TypeVideo = "Video";
    public const string TypeCriMovies = "CriMovies";

    public const string FileType2D = "2D";
    public const string FileTypeAvatar = "Avatar";
    public const string FileTypeDicing = "Dicing";
    public const string FileTypeVideo = "Video";
    public const string FileType2DPrefab = "2DPrefab";
    public const string FileTypeParticle = "Particle";
    public const string FileTypeUGUIParticle = "UGUIParticle";
    public const string FileType3D = "3D";
    public const string FileType3DPrefab = "3DPrefab";
    public const string FileTypeCustom = "Custom";
    public const string FileTypeCustom2D = "Custom2D";
    public const string FileTypeSpine = "Spine";

    private const int SaveVersion = 0;

    private readonly Vector3 rowScale = Vector3.One;

    // FileName turns into the file's path at the first draw, and a later boot must not prefix that again.
    private readonly string rowFileName = "";

    public AdvGraphicInfo(string dataType, int index, string key, StringGridRow row, AdvSettingDictinoayItemBase? settingData)
    {
        DataType = dataType;
        Index = index;
        Key = key;
        RowData = row;
        SettingData = settingData;
        // The two particle types settle the file type themselves, whatever the FileType cell says;
        // other types take the cell.
        FileType = dataType switch
        {
            TypeParticle => FileTypeParticle,
            TypeUGUIParticle => FileTypeUGUIParticle,
            _ => row.ParseCellOptional(AdvColumnName.FileType, ""),
        };
        // Unlike the optional cells below, this one is read without a default to fall back on.
        FileName = rowFileName = row.ParseCell<string>(AdvColumnName.FileName);
        Pivot = GraphicCells.ParsePivot(row, AdvColumnName.Pivot);
        Pivot0 = GraphicCells.ParsePivot(row, AdvColumnName.Pivot0);
        rowScale = GraphicCells.ParseScale(row);
        Position = new Vector3(
            row.ParseCellOptional(AdvColumnName.X, 0f),
            row.ParseCellOptional(AdvColumnName.Y, 0f),
            row.ParseCellOptional(AdvColumnName.Z, 0f));
        SubFileName = row.ParseCellOptional(AdvColumnName.SubFileName, "");
        ConditionalExpression = row.ParseCellOptional(AdvColumnName.Conditional, "");
        RenderTextureSetting.Parse(row);
        Loop = row.ParseCellOptional("Loop", true);
    }

    /// <summary>A record that no sheet holds, such as a captured screen.</summary>
    public AdvGraphicInfo(string dataType, string key, string fileType)
    {
        // Without a row the scale stays at one and the pivots at the centre, and FindLinked has no
        // labels to follow. File is null until SetFileName or BootInit provides it.
        DataType = dataType;
        Key = key;
        FileType = fileType;
    }

    /// <summary>Evaluates a record's condition; installed by the engine's boot.</summary>
    public static Func<string, bool>? CallbackExpression { get; set; }

    public string DataType { get; }

    /// <summary>The position among the records of the same key.</summary>
    public int Index { get; }

    public string Key { get; }

    public string FileType { get; }

    public StringGridRow? RowData { get; }

    public AdvSettingDictinoayItemBase? SettingData { get; }

    public string FileName { get; private set; } = "";

    public AssetFile? File { get; private set; }

    /// <summary>The pivot of the drawn part.</summary>
    public Vector2 Pivot { get; } = new(0.5f);

    /// <summary>The pivot of the object around it.</summary>
    public Vector2 Pivot0 { get; } = new(0.5f);

    /// <summary>
    /// Worked out at each read, so a new AddScaleFactor counts from the next draw. It multiplies
    /// all three axes: a row scale of (0.5, 0.5, 1) with factor 2 gives (1, 1, 2).
    /// </summary>
    public Vector3 Scale => rowScale * AddScaleFactor;

    public Vector3 Position { get; }

    public string SubFileName { get; } = "";

    public AdvAnimationData? AnimationData { get; private set; }

    public AdvEyeBlinkData? EyeBlinkData { get; private set; }

    public AdvLipSynchData? LipSynchData { get; private set; }

    public bool Loop { get; } = true;

    public string ConditionalExpression { get; } = "";

    public AdvRenderTextureSetting RenderTextureSetting { get; } = new();

    public int AddScaleFactor { get; set; } = 1;

    /// <summary>
    /// Evaluated anew at each read, so the answer can change as the story runs. Without a callback
    /// the error is logged and the condition counts as not met.
    /// </summary>
    public bool CheckConditionalExpression
    {
        get
        {
            if (CallbackExpression is null)
                EngineLog.Error("GraphicInfo CallbackExpression is nul");
            return CallbackExpression?.Invoke(ConditionalExpression) ?? false;
        }
    }

    /// <summary>
    /// Replaces File but leaves FileName as it was until the next SetFileName. A linked label that
    /// is not found is logged and leaves its data null, and the other links are still resolved.
    /// </summary>
    public void BootInit(Func<string, string, string> fileNameToPath, AdvSettingDataManager settings)
    {
        File = AssetFileManager.GetFileCreateIfMissing(FileType, fileNameToPath(rowFileName, FileType), this);
        AnimationData = FindLinked(AdvColumnName.Animation, "Animation", settings.AnimationSetting.Find);
        EyeBlinkData = FindLinked(AdvColumnName.EyeBlink, "EyeBlinkLabel", settings.EyeBlinkSetting.FindData);
        LipSynchData = FindLinked(AdvColumnName.LipSynch, "LipSynchLabel", settings.LipSynchSetting.FindData);
    }

    /// <summary>
    /// Keeps File and FileName in agreement, so a change of file should go through here once the
    /// record is being drawn.
    /// </summary>
    public void SetFileName(AssetFile file)
    {
        File = file;
        FileName = file.FileName;
    }

    public void ResetFileName(AssetFile file) => SetFileName(file);

    /// <summary>Writes enough to find the record again in the tables.</summary>
    public void OnWrite(BinaryWriter writer)
    {
        // ReadGraphicInfo reads these in the same order. Placement, scale and file are not saved,
        // so an edited table row shows its new values after a load.
        writer.Write(SaveVersion);
        writer.Write(DataType);
        writer.Write(Key);
        writer.Write(Index);
    }

    /// <summary>
    /// Gives null for a version it cannot read, an unknown type, a key that is not in the table, or
    /// an index out of range, so callers need to check the result.
    /// </summary>
    public static AdvGraphicInfo? ReadGraphicInfo(AdvEngine engine, BinaryReader reader)
    {
        if (!reader.TryReadVersion(SaveVersion))
            return null;
        // Tuple elements are evaluated from left to right, which keeps the reads in the order that
        // OnWrite wrote them.
        var (dataType, key, index) = (reader.ReadString(), reader.ReadString(), reader.ReadInt32());
        var settings = engine.DataManager.SettingDataManager;
        switch (dataType)
        {
            case TypeCharacter:
                // An index beyond the list, such as 3 when the table now has two records for the
                // key, gives null instead of throwing.
                return settings.CharacterSetting.KeyToGraphicInfo(key)?.InfoList.ElementAtOrDefault(index);
            case TypeTexture:
                return settings.TextureSetting.LabelToGraphic(key)?.InfoList.ElementAtOrDefault(index);
            case TypeCriMovies:
                return settings.CriMoviesSetting.LabelToGraphic(key)?.InfoList.ElementAtOrDefault(index);
            // A particle label leads straight to one record, so the saved index is read but plays
            // no part.
            case TypeParticle or TypeUGUIParticle:
                return settings.ParticleSetting.LabelToGraphic(key);
            default:
                EngineLog.Error(LanguageErrorMsg.LocalizeTextFormat(ErrorMsg.UnknownType, dataType));
                return null;
        }
    }

    /// <summary>
    /// Looks up the label in the given column with the given finder. No row or no label gives null
    /// silently; a label without an entry gives null too, but is logged against the row.
    /// </summary>
    private T? FindLinked<T>(AdvColumnName column, string kind, Func<string, T?> find) where T : class
    {
        if (RowData is null || !RowData.TryParseCell<string>(column, out var label))
            return null;
        var found = find(label);
        if (found is null)
            RowData.LogError($"{kind} [ {label} ] is not found");
        return found;
    }
}
