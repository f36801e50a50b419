namespace Jex.Hotfix;

/// <summary>Keeps the shell's cheat panel on the screen that is on top.</summary>
internal sealed class CheatViews : Singleton<CheatViews>
{
    private readonly Dictionary<string, List<NewCheat.CheatFunc>> views = [];
    private string current = "";

    public static NewCheat.CheatFunc Button(string name, Action run) => new()
    {
        Name = name,
        ClickAction = _ =>
        {
            run();
            return Task.CompletedTask;
        },
    };

    public static NewCheat.CheatFunc Switch(string name, Action<bool> set) => new() { Name = name, ToggleAction = set };

    /// <summary>Makes a view the current one until the result is disposed.</summary>
    public IDisposable Enter(string name, IEnumerable<NewCheat.CheatFunc> entries)
    {
        // The panel takes a name only once, so a later visit refills the list that it already has.
        if (!views.TryGetValue(name, out var list))
            RegisterAsync(name, views[name] = list = []).Forget();
        list.Clear();
        list.AddRange(entries);

        var visit = new Visit(this, current);
        current = name;
        return visit;
    }

    private async Task RegisterAsync(string name, List<NewCheat.CheatFunc> list)
    {
        // The shell makes the panel only after the entry point has returned.
        await Frames.Next();
        NewCheat.SetGetNowViewFunc(() => current);
        NewCheat.AddCheatView(name, list);
    }

    private sealed class Visit(CheatViews owner, string previous) : IDisposable
    {
        public void Dispose() => owner.current = previous;
    }
}
