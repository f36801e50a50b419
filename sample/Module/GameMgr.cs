namespace Jex.Hotfix;

/// <summary>The sample game's entry point, which the shell calls by name at the start of every run.</summary>
public static class GameMgr
{
    /// <summary>The title menu, top to bottom. A new part of the game is a <see cref="GameScreen"/> and a line here.</summary>
    internal static readonly MenuEntry[] Menu =
    [
        new("Story", () => new StoryScreen()),
        new("Village", () => new VillageScreen()),
        new("Collection", () => new CollectionScreen()),
        new("Effects", () => new EffectsScreen()),
    ];

    public static void Start()
    {
        ScreenEffects.Instance.InstallAsync().Forget();
        new TitleScreen().OpenAsync().Forget();
    }
}

/// <summary>A button of the title menu and the screen that it opens.</summary>
internal sealed record MenuEntry(string Label, Func<GameScreen> Create);
