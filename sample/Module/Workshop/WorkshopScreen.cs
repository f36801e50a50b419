namespace Jex.Hotfix;

/// <summary>Shows one of the makers' tools, which the village's cheat view offers.</summary>
internal sealed class WorkshopScreen(string tool) : GameScreen
{
    public static readonly (string Label, string File)[] Tools =
    [
        ("Skeleton previewers", "Skeletons"),
        ("Skill and effect tests", "Skill"),
        ("Portrait scale test", "Portrait"),
        ("Cut-in line", "CutIn"),
        ("Example actors", "Actors"),
    ];

    protected override async Task RunAsync()
    {
        await ShowAsync($"Workshop/{tool}.prefab");
        await WaitForBackAsync();
    }
}
