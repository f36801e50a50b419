namespace Vorla;

/// <summary>The speaker and the picture that a character row names.</summary>
public class AdvCharacterInfo
{
    private AdvCharacterInfo()
    {
    }

    /// <summary>The name of the speaker's icon: what Arg1 has before a ':'.</summary>
    public string AvgName { get; private init; } = "";

    public string LogName { get; private init; } = "";

    /// <summary>The character's label in the character table.</summary>
    public string Label { get; private init; } = "";

    public string NameText { get; private init; } = "";

    public string Pattern { get; set; } = "";

    public bool IsHide { get; private init; }

    public bool IsHideIcon { get; private init; }

    /// <summary>None for a speaker outside the character table.</summary>
    public AdvGraphicInfoList? Graphic { get; private init; }

    public bool HasParamPattern { get; private init; }

    /// <summary>The name refers to parameters, so the record has to be made again each time its row runs.</summary>
    public bool NameHasParam { get; private init; }

    public string LocalizeNameText => TextData.MakeLogText(NameText);

    /// <summary>The picture of a speaker's icon. A name that begins with a number belongs to a playable character.</summary>
    internal static string IconPath(string avgName)
    {
        var owner = avgName.Split('_')[0];
        var folder = int.TryParse(owner, out _) ? $"Characters/{owner}/Sprite" : $"AvgNpc/{owner}";
        return $"AaResources/{folder}/{avgName}_avg.png";
    }

    /// <summary>Reads a row's Arg1 and Arg2; none when there is no speaker or the row is in error.</summary>
    public static AdvCharacterInfo? Create(AdvCommand command, AdvSettingDataManager dataManager)
    {
        if (command.IsEmptyCell(AdvColumnName.Arg1))
            return null;
        var names = command.ParseCellOptional(AdvColumnName.Arg1, "").Split(':');
        var patterns = command.ParseCellOptional(AdvColumnName.Arg2, "").Split(':');

        // Most patterns are plain words, and need no parsing.
        var (pattern, taggedLabel, unknownTag, isOff, hasParamPattern) = patterns[^1].Contains('<')
            ? ParsePatternTags(patterns[^1])
            : (patterns[^1], null, null, false, false);
        if (unknownTag != null)
        {
            EngineLog.Error(command.ToErrorString($"Unkownn Tag <{unknownTag}>"));
            return null;
        }
        if (hasParamPattern)
            pattern = patterns[^1];

        var name = TextData.MakeLogText(names[^1]);
        var label = string.IsNullOrEmpty(taggedLabel) ? name : TextData.MakeLogText(taggedLabel);
        var nameText = string.IsNullOrEmpty(taggedLabel) ? name : names[^1];

        AdvCharacterSettingData? row = null;
        if (dataManager.CharacterSetting.Contains(label))
        {
            row = dataManager.CharacterSetting.GetCharacterData(label, pattern);
            if (row == null)
            {
                var advice = MissingPatternAdvice(dataManager.CharacterSetting, label, pattern);
                EngineLog.Error(command.ToErrorString($"{label}, {pattern} is not contained in Chactecter Sheet. {advice}"));
                return null;
            }
            if (nameText == label && !string.IsNullOrEmpty(row.NameText))
                nameText = row.NameText;
        }

        var avgName = names.Length > 1 ? names[0] : "";
        return new AdvCharacterInfo
        {
            AvgName = avgName,
            LogName = avgName,
            Label = label,
            NameText = nameText,
            Pattern = pattern,
            IsHide = isOff || patterns[0] == "head",
            IsHideIcon = patterns.Length < 2,
            Graphic = row?.Graphic,
            HasParamPattern = hasParamPattern,
            NameHasParam = name != names[^1],
        };
    }

    /// <summary>Names the sheet that needs the row, and the patterns that the character has.</summary>
    private static string MissingPatternAdvice(AdvCharacterSetting characters, string label, string pattern)
    {
        var patterns = characters.List.Where(item => item.Name == label).Select(item => item.Pattern);
        var nearest = NearestNames.Of(pattern, patterns);
        var sheet = characters.GridList.FirstOrDefault()?.Name ?? "the Character sheet";
        var row = $"Add the row {label} | {pattern} to {sheet}";
        return nearest.Length == 0 ? row + "." : $"{row}, or name one of {label}'s patterns: {NearestNames.Join(nearest)}.";
    }

    private static (string Pattern, string? TaggedLabel, string? UnknownTag, bool IsOff, bool HasParamPattern)
        ParsePatternTags(string text)
    {
        string? taggedLabel = null;
        string? unknownTag = null;
        bool isOff = false, hasParamPattern = false;
        var pattern = ParserUtil.ParseTagTextToString(text, (tag, value) =>
        {
            if (tag == "Off")
                isOff = true;
            else if (tag == "Character")
                taggedLabel = value;
            else if (tag == "param")
                hasParamPattern = true;
            else
                unknownTag = tag;
            return unknownTag == null;
        });
        return (pattern, taggedLabel, unknownTag, isOff, hasParamPattern);
    }
}
