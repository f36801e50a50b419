namespace Jex;

/// <summary>A row that names two movies and plays neither. Only a command factory of the game logic makes it.</summary>
public class AvgCommandVideo2 : AdvCommand
{
    public readonly string label1;
    public readonly string label2;
    public readonly bool loop1;
    public readonly bool loop2;
    public readonly bool cancel;
    public readonly string cameraName;
    public readonly float FadeInTime;
    public readonly float FadeOutTime;

    public AvgCommandVideo2(StringGridRow row) : base(row)
    {
        var labels = ParseCell<string>(AdvColumnName.Arg1).Split('|');
        (label1, label2) = (labels[0], labels.ElementAtOrDefault(1) ?? "");
        cameraName = ParseCell<string>(AdvColumnName.Arg2);
        var loops = ParseCellOptional(AdvColumnName.Arg3, "").Split('|');
        loop1 = bool.TryParse(loops[0], out var first) && first;
        loop2 = bool.TryParse(loops.ElementAtOrDefault(1), out var second) && second;
        cancel = ParseCellOptional(AdvColumnName.Arg4, true);
        FadeInTime = ParseCellOptional(AdvColumnName.Arg5, 0.2f);
        FadeOutTime = ParseCellOptional(AdvColumnName.Arg6, 0.2f);
    }

    public override void DoCommand(AdvEngine engine)
    {
    }

    public override bool Wait(AdvEngine engine)
    {
        AdvEngine.StoryDebug($"CmdVideo2 [{RowData.RowIndex}] [] Wait Finish");
        return false;
    }
}
