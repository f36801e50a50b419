namespace Jex.Benchmarks;

/// <summary>Restarts the game at a random moment of each of its screens in turn.</summary>
public sealed class ManyRestarts() : LongRun("restarts", points: [10, 100, 200, 300])
{
    private static readonly string[][] Ways =
    [
        [],
        ["TitleMenu/Menu/Village"],
        ["TitleMenu/Menu/Collection"],
        ["TitleMenu/Menu/Effects"],
        ["TitleMenu/Menu/Story", "Chapters/Chapter1"],
        ["TitleMenu/Menu/Story", "Chapters/Stagecraft"],
        ["TitleMenu/Settings"],
    ];

    private protected override void PlayRound(SampleGame game, RestlessPlayer player, int round)
    {
        Array.ForEach(Ways[round % Ways.Length], game.Press);

        // Not on the title screen, whose settings would start a download of the other voices.
        for (var left = player.Random.Next(60); left > 0 && SceneSet.Find("TitleMenu") is null; left--)
            player.Act();

        GameStarter.Instance.RestartInGame();
        game.WaitUntil(() => BaseCameraMgr.Instance!.Splash!.Alpha == 1);
        game.WaitForMenu();
    }
}
