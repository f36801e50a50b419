/*
 * Gives each label its blink interval range, double-blink chance, tag and frames. The property
 * initialisers double as the defaults of the sheet: each is passed as the fallback when its own
 * cell is read, so changing one changes what a blank cell means.
 */
namespace Vorla;

/// <summary>The EyeBlink sheet.</summary>
public class AdvEyeBlinkSetting : AdvSettingDataDictinoayBase<AdvEyeBlinkData>;

/// <summary>How often a character blinks, and with which frames.</summary>
public class AdvEyeBlinkData : AdvSettingDictinoayItemBase
{
    public float IntervalMin { get; private set; } = 2;

    public float IntervalMax { get; private set; } = 6;

    /// <summary>The chance that a blink is a double one.</summary>
    public float RandomDoubleEyeBlink { get; private set; } = 0.2f;

    public string Tag { get; private set; } = "eye";

    public MiniAnimationData AnimationData { get; } = new();

    public override bool InitFromStringGridRow(StringGridRow row)
    {
        InitKey(AdvCommandParser.ParseScenarioLabel(row, AdvColumnName.Label));
        IntervalMin = row.ParseCellOptional(AdvColumnName.IntervalMin, IntervalMin);
        IntervalMax = row.ParseCellOptional(AdvColumnName.IntervalMax, IntervalMax);
        RandomDoubleEyeBlink = row.ParseCellOptional(AdvColumnName.RandomDouble, RandomDoubleEyeBlink);
        Tag = row.ParseCellOptional(AdvColumnName.Tag, Tag);
        // The frames are read from the Name0 column onwards; in a sheet without that column
        // AnimationData stays as constructed.
        if (row.Grid.TryGetColumnIndex(AdvColumnName.Name0.QuickToString(), out var index))
            AnimationData.TryParse(row, index);
        return true;
    }
}
