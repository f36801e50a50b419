namespace Vorla;

/// <summary>Marks the end of a gallery scene, where a replay of it stops.</summary>
public class AdvCommandEndSceneGallery(StringGridRow row) : AdvCommand(row)
{
    public override void DoCommand(AdvEngine engine)
    {
        engine.ScenarioPlayer.EndSceneGallery(engine);
        if (engine.IsSceneGallery)
            engine.ScenarioPlayer.IsReservedEndScenario = true;
    }
}
