namespace Vorla;

/// <summary>Starts a looping movie behind the story. Its cell reads "name|loop frame|start frame".</summary>
public class AdvCommandVideoBg : AdvCommand
{
    public AdvCommandVideoBg(StringGridRow row) : base(row)
    {
        var parts = ParseCellOptional(AdvColumnName.Arg1, "").Split('|');
        Movie1 = parts[0];
        LoopStartTime = int.TryParse(parts.ElementAtOrDefault(1), out var loopFrame) ? loopFrame : 0;
        StartTime = int.TryParse(parts.ElementAtOrDefault(2), out var startFrame) ? startFrame : 0;
    }

    public string Movie1 { get; }
    public int StartTime { get; }
    public int LoopStartTime { get; }

    public override void DoCommand(AdvEngine engine) => engine.VideoManager.PlayCommandMovie(this);
}
