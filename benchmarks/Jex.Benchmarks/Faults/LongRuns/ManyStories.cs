namespace Jex.Benchmarks;

/// <summary>Plays story after story on one engine: some rushed to their end, the others skipped at a random moment.</summary>
public sealed class ManyStories() : LongRun("stories", points: [10, 100, 150, 200])
{
    private static readonly string[] Chapters = ["Chapter1", "Chapter2", "Stagecraft"];

    private int endings;

    private protected override void Begin(SampleGame game)
    {
        game.Open("Story");
        game.WaitUntil(() => SceneSet.Find("Chapters") is not null);
        SceneSet.FindFirst<AdvEngine>(includeInactive: true)!.StoryEnd += () => endings++;
    }

    private protected override void PlayRound(SampleGame game, RestlessPlayer player, int round) =>
        Play(game, player, Chapters[round % Chapters.Length], rushes: round <= Chapters.Length || player.Random.Next(4) == 0);

    /// <summary>Reads the first chapter to its end, the same way each time: rushed, without a stray tap.</summary>
    private protected override void Settle(SampleGame game, RestlessPlayer player) =>
        Play(game, player, Chapters[0], rushes: true, taps: false);

    private void Play(SampleGame game, RestlessPlayer player, string chapter, bool rushes, bool taps = true)
    {
        var ending = endings + 1;
        game.Press("Chapters/" + chapter);
        var left = rushes ? 400 : player.Random.Next(60);
        game.World.HoldKey(Key.LeftControl, rushes);
        game.World.StepUntil(() =>
        {
            if (endings == ending)
                return true;
            if (left-- > 0 ? rushes && player.TryPress("SysPopup/Panel/Buttons/Cancel") : TrySkip(player))
                return false;
            if (taps)
                player.Act();
            return false;
        }, timeoutSeconds: 120, $"{chapter} ends");
        game.World.HoldKey(Key.LeftControl, down: false);

        // A question asked in the story's last moment is still open.
        game.World.StepUntil(() => !player.TryPress("SysPopup/Panel/Buttons/Confirm") && SceneSet.Find("Chapters") is not null);
    }

    private static bool TrySkip(RestlessPlayer player) =>
        player.TryPress("SysPopup/Panel/Buttons/Confirm") || player.TryPress("Bar/Group/Skip") || player.TryPress("Bar/Tab");
}
