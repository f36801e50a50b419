namespace Vorla;

/// <summary>Shows a movie as a stage object on a background layer.</summary>
public class AdvCommandCriMovie(StringGridRow row) : AdvCommand(row)
{
    private const float fadeTime = 0.2f;

    private readonly string _criName = row.ParseCellOptional(AdvColumnName.Arg1, "");
    private readonly bool _loop = row.ParseCellOptional(AdvColumnName.Arg2, true);
    private readonly string _layerName = row.ParseCellOptional(AdvColumnName.Arg3, "");

    public override void DoCommand(AdvEngine engine)
    {
        var stage = engine.GraphicManager;
        stage.IsEventMode = false;
        stage.BgManager.DrawCriMovies(_layerName, TextData.MakeLogText(_criName), _loop, fadeTime)?.SetCommandPostion(this);
    }
}
