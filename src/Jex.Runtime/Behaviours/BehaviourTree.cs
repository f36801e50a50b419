namespace Jex.Runtime.Behaviours;

/// <summary>
/// The root of a tree: ticks its main node once a frame, and starts it again on the frame after it has finished.
/// </summary>
public sealed class BehaviourTree
{
    private int tickedFrame = -1;
    private bool ticking;

    public BehaviourTree(BehaviourNode main)
    {
        Main = main;
        main.Attach(Blackboard);
    }

    public BehaviourNode Main { get; }

    public Blackboard Blackboard { get; } = new();

    public bool IsRunning { get; private set; }

    /// <summary>Ticks now, and from then on after the components' updates.</summary>
    public void Start()
    {
        if (IsRunning)
            return;
        IsRunning = true;
        FrameLoop.Service<Runner>().Add(this);
        Tick();
    }

    /// <summary>Cancels what is running. Called by one of the tree's own nodes, it takes effect when the tick ends.</summary>
    public void Stop()
    {
        IsRunning = false;
        if (!ticking)
            Main.Cancel();
    }

    private void Tick()
    {
        if (ticking)
            return;
        (ticking, tickedFrame) = (true, Clock.FrameCount);
        FrameLoop.Guard(static main => main.Tick(), Main);
        ticking = false;
        if (!IsRunning)
            Main.Cancel();
    }

    private sealed class Runner
    {
        private readonly List<BehaviourTree> trees = [];

        public Runner() => FrameLoop.Current.On(FramePhase.Services, TickAll);

        public void Add(BehaviourTree tree)
        {
            if (!trees.Contains(tree))
                trees.Add(tree);
        }

        private void TickAll()
        {
            for (var i = 0; i < trees.Count; i++)
            {
                if (trees[i].IsRunning && trees[i].tickedFrame != Clock.FrameCount)
                    trees[i].Tick();
            }
            trees.RemoveAll(static tree => !tree.IsRunning);
        }
    }
}
