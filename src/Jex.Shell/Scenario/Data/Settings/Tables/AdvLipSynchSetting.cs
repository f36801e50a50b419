/*
 * Gives each label the trigger, interval, voice scaling, tag and frames of a moving mouth. Parsing
 * passes each property's initial value as the fallback for its own cell, so those initialisers are
 * the sheet's defaults.
 */
namespace Vorla;

/// <summary>What makes a character's mouth move.</summary>
public enum LipSynchType
{
    Text,
    Voice,
    TextAndVoice,
}

/// <summary>The LipSynch sheet.</summary>
public class AdvLipSynchSetting : AdvSettingDataDictinoayBase<AdvLipSynchData>;

/// <summary>When a character's mouth moves, and with which frames.</summary>
public class AdvLipSynchData : AdvSettingDictinoayItemBase
{
    public LipSynchType Type { get; private set; } = LipSynchType.TextAndVoice;

    public float Interval { get; private set; } = 0.2f;

    public float ScaleVoiceVolume { get; private set; } = 1;

    public string Tag { get; private set; } = "lip";

    /// <summary>
    /// Created once and filled in place by parsing, so it is never null, even for a row without
    /// frames.
    /// </summary>
    public MiniAnimationData AnimationData { get; } = new();

    public string SpineAnimation { get; private set; } = "";

    public override bool InitFromStringGridRow(StringGridRow row)
    {
        InitKey(AdvCommandParser.ParseScenarioLabel(row, AdvColumnName.Label));
        Type = row.ParseCellOptional(AdvColumnName.Type, Type);
        Interval = row.ParseCellOptional(AdvColumnName.Interval, Interval);
        ScaleVoiceVolume = row.ParseCellOptional(AdvColumnName.ScaleVoiceVolume, ScaleVoiceVolume);
        Tag = row.ParseCellOptional(AdvColumnName.Tag, Tag);
        // The frames start at the Name0 column; a sheet that lacks it leaves AnimationData as
        // constructed.
        if (row.Grid.TryGetColumnIndex(AdvColumnName.Name0.QuickToString(), out var index))
            AnimationData.TryParse(row, index);
        // This name is read from the general Arg1 column, so a sheet must use that heading for it.
        SpineAnimation = row.ParseCellOptional(AdvColumnName.Arg1, "");
        return true;
    }
}
