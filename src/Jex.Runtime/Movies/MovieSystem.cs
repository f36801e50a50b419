namespace Jex.Runtime.Movies;

/// <summary>Updates the frame loop's movie players, and sees to it that none of their decoders outlives the loop.</summary>
internal sealed class MovieSystem : IDisposable
{
    private readonly List<MoviePlayer> players = [];
    private readonly List<Task> retiring = [];

    public MovieSystem() => FrameLoop.Current.On(FramePhase.Services, Update);

    public static MovieSystem Current => FrameLoop.Service<MovieSystem>();

    public bool IsInitialized { get; set; }
    public bool IsStopping => retiring.Exists(work => !work.IsCompleted);

    public void Add(MoviePlayer player) => players.Add(player);

    public void Remove(MoviePlayer player) => players.Remove(player);

    public void Retire(MoviePass pass)
    {
        pass.Dispose();
        retiring.RemoveAll(work => work.IsCompleted);
        retiring.Add(pass.Work);
    }

    public void StopAll()
    {
        foreach (var player in players.ToArray())
            player.Stop();
    }

    public void Dispose()
    {
        StopAll();

        // The loop's end is the one wait that blocks: no decoder may outlive it, and there are no frames left to wait in.
#pragma warning disable RS0030
        Task.WaitAll([.. retiring]);
#pragma warning restore RS0030
    }

    private void Update()
    {
        for (var i = 0; i < players.Count; i++)
            players[i].Update(Clock.UnscaledDeltaTime);
    }
}
