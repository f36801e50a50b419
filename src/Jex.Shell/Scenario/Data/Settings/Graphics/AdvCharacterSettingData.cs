/*
 * Holds what one Character row says and turns it into usable assets in two steps. Init reads the
 * cells, builds the key and collects pictures and icon by file name. BootInit later resolves those
 * names to paths through the character folder or the custom root hook, and fills in the engine's
 * default symbol position. The steps are separate because Init needs no folders or engine.
 */
namespace Vorla;

/// <summary>Chooses the root folder of a file type that the default folders do not know.</summary>
public delegate void ParseCustomFileTypeRootDir(string fileType, ref string? rootDir);

/// <summary>One pattern of a character: its pictures, shown name, icon and the place of its manga symbols.</summary>
public class AdvCharacterSettingData : AdvSettingDictinoayItemBase
{
    private bool useDefaultPos;

    /// <summary>
    /// Shared by all characters and read whenever a path is made, so a change affects later paths
    /// only.
    /// </summary>
    public static ParseCustomFileTypeRootDir? CallbackParseCustomFileTypeRootDir { get; set; }

    public string Name { get; private set; } = "";

    public string Pattern { get; private set; } = "";

    public string NameText { get; private set; } = "";

    public AdvGraphicInfoList Graphic { get; private set; } = null!;

    public string FileType { get; private set; } = "";

    public IconInfo Icon { get; private set; } = null!;

    public string? LogName { get; set; }

    public string? HeadName { get; set; }

    public Vector3 ManpuPosition { get; private set; }

    /// <summary>
    /// Storing and lookup both build the key here, so the pattern goes through MakeLogText on both
    /// sides and the two forms agree.
    /// </summary>
    public static string ToDataKey(string name, string pattern) => $"{name},{TextData.MakeLogText(pattern)}";

    public override bool InitFromStringGridRow(StringGridRow row)
    {
        var name = row.ParseCell<string>(AdvColumnName.CharacterName);
        Init(name, row.ParseCellOptional(AdvColumnName.Pattern, ""), row.ParseCellOptional(AdvColumnName.NameText, name), row);
        // An empty name rejects the row, though only after Init has filled the item.
        return name.Length > 0;
    }

    public void Init(string name, string pattern, string nameText, StringGridRow row)
    {
        RowData = row;
        Name = name;
        Pattern = pattern;
        NameText = nameText;
        FileType = row.ParseCellOptional(AdvColumnName.FileType, "");
        InitKey(ToDataKey(name, pattern));
        // The final names are written back, so a row that left them empty now carries the values
        // taken from the item above.
        row.WriteCell(AdvColumnName.CharacterName, name);
        row.WriteCell(AdvColumnName.NameText, nameText);

        // Made after InitKey because the list takes the key. It stays empty if the row names no
        // file, and continuation rows can still add to it.
        Graphic = new AdvGraphicInfoList(Key);
        if (!row.IsEmptyCell(AdvColumnName.FileName))
            Graphic.Add(AdvGraphicInfo.TypeCharacter, row, this);
        Icon = new IconInfo(row);

        var hasX = row.TryParseCell(AdvColumnName.ManpuX, out float x);
        var hasY = row.TryParseCell(AdvColumnName.ManpuY, out float y);
        var hasZ = row.TryParseCell(AdvColumnName.ManpuZ, out float z);
        // One readable cell is enough to keep the sheet's position: with only ManpuX given, the
        // engine default is not used for Y or Z either.
        useDefaultPos = !(hasX || hasY || hasZ);
        ManpuPosition = new Vector3(x, y, z);
    }

    public void BootInit(AdvSettingDataManager settings)
    {
        var folder = settings.BootSetting.CharacterDirInfo;
        Graphic.BootInit(FileNameToPath, settings);
        Icon.BootInit(folder);
        // Without an engine, as when a tool imports sheets, the position read by Init stays.
        if (useDefaultPos && settings.Engine is { } engine)
            ManpuPosition = engine.Config.ManpuPostion;

        // Spine names pass through unchanged, without asking the hook. Other types use the hook's
        // root if it gives one, else the character folder with its default extension.
        string FileNameToPath(string fileName, string fileType) => fileType == AdvGraphicInfo.FileTypeSpine
            ? fileName
            : CustomPath(CallbackParseCustomFileTypeRootDir, fileName, fileType) ?? folder.FileNameToPath(fileName);
    }

    /// <summary>The path below the root folder that the hook chooses, if it chooses one.</summary>
    internal static string? CustomPath(ParseCustomFileTypeRootDir? hook, string fileName, string fileType)
    {
        string? root = null;
        hook?.Invoke(fileType, ref root);
        // Null means no choice, which is also the result without a hook. An empty root counts as a
        // choice.
        return root is null ? null : FilePathUtil.Combine(root, fileName);
    }

    /// <summary>The small picture shown beside a speaker's text.</summary>
    public class IconInfo
    {
        public IconInfo(StringGridRow row)
        {
            FileName = row.ParseCellOptional(AdvColumnName.Icon, "");
            // A file name wins over a rectangle: IconRect is read only if Icon is empty. With a
            // file name, a sub file name makes the icon a dicing pattern.
            if (FileName.Length > 0)
            {
                IconSubFileName = row.ParseCellOptional(AdvColumnName.IconSubFileName, "");
                IconType = IconSubFileName.Length > 0 ? Type.DicingPattern : Type.IconImage;
            }
            else if (!row.IsEmptyCell(AdvColumnName.IconRect)
                && GraphicCells.TryParseRect(row, AdvColumnName.IconRect, out var rect))
            {
                IconType = Type.RectImage;
                IconRect = rect;
            }
        }

        public enum Type
        {
            /// <summary>
            /// Has to stay first, because the constructor leaves IconType at the enum's zero value
            /// when no icon is found.
            /// </summary>
            None,
            IconImage,
            DicingPattern,
            RectImage,
        }

        public Type IconType { get; }

        public string FileName { get; }

        public AssetFile? File { get; private set; }

        public Rect IconRect { get; }

        public string IconSubFileName { get; } = "";

        internal void BootInit(AdvBootSetting.DefaultDirInfo folder)
        {
            // Rectangle icons and rows without an icon have no file of their own, so File stays
            // null for them.
            if (FileName.Length > 0)
                File = AssetFileManager.GetFileCreateIfMissing("", folder.FileNameToPath(FileName), null);
        }
    }
}
