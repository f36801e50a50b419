namespace Vorla;

/// <summary>Walks labels, pages and commands. The main thread plays the story; sub-threads run labels beside it.</summary>
public partial class AdvScenarioThread : Component
{
    private readonly List<AdvScenarioThread> subThreadList = [];
    private AdvCommand? currentCommand;

    /// <summary>Counts the clears, by which a loop notices that a hook has ended its story or started another.</summary>
    private int clears;

    public string ThreadName { get; private set; } = "";

    public bool IsMainThread { get; private set; }

    public bool IsLoading { get; set; }

    /// <summary>Clearing this ends the thread after its current command.</summary>
    public bool IsPlaying { get; set; }

    public AdvIfManager IfManager { get; } = new();

    public AdvJumpManager JumpManager { get; } = new();

    public AdvWaitManager WaitManager { get; } = new();

    public AdvScenarioThread? ParenetThread { get; private set; }

    public bool SkipPageHeaerOnSave { get; private set; }

    public AdvScenarioPlayer ScenarioPlayer { get; private set; } = null!;

    public AdvEngine Engine => ScenarioPlayer.Engine;

    public bool IsLoadingDeep => IsLoading || subThreadList.Exists(static thread => thread.IsLoading);

    /// <summary>The page is to be left after the current command: for a jump, or because the thread ends.</summary>
    public bool IsBreakCommand => !IsPlaying || JumpManager.IsReserved || IsEndReserved;

    private bool IsEndReserved => IsMainThread && ScenarioPlayer.IsReservedEndScenario;

    public void Init(AdvScenarioPlayer player, string name, AdvScenarioThread? parent)
    {
        ScenarioPlayer = player;
        ThreadName = name;
        ParenetThread = parent;
        IsMainThread = parent == null;
    }

    public bool IsCurrentCommand(AdvCommand? command) => command != null && command == currentCommand;

    public void StartScenario(string label, int page, bool skipPageHeader) =>
        StartRoutine(CoStartScenario(label, page, returning: null, skipPageHeader));

    public void StartSubThread(string label, string name)
    {
        var thread = SceneObject.AddComponent<AdvScenarioThread>();
        thread.Init(ScenarioPlayer, name, this);
        // Shared, so that a label which keeps starting itself as a thread also lets frames pass.
        (thread.startFrame, thread.startsThisFrame) = (startFrame, startsThisFrame);
        subThreadList.Add(thread);
        thread.StartScenario(label, 0, skipPageHeader: false);
        (startFrame, startsThisFrame) = (thread.startFrame, thread.startsThisFrame);
    }

    public bool IsPlayingSubThread(string name)
    {
        foreach (var thread in subThreadList)
        {
            // One that has ended stays in the list until the frame's end, and must not answer for its successor.
            if (!thread.IsDestroyRequested && thread.ThreadName == name)
                return thread.IsPlaying;
        }
        return false;
    }

    public void CancelSubThread(string name)
    {
        foreach (var thread in subThreadList.FindAll(thread => thread.ThreadName == name))
            thread.Cancel();
    }

    public void Cancel()
    {
        Clear();
        Destroy();
    }

    public void Clear()
    {
        clears++;
        IsPlaying = false;
        StopAllRoutines();
        DestroySubThreads();
        ResetOnJump();
        WaitManager.Clear();
        JumpManager.Clear();
    }

    public void ResetOnJump()
    {
        IsLoading = false;
        IfManager.Clear();
        JumpManager.ClearOnJump();
    }

    /// <summary>Restarts the thread at the reserved return point or label.</summary>
    public void JumpToReserved()
    {
        StopAllRoutines();
        if (JumpManager.SubRoutineReturnInfo is not { } call)
            StartScenario(JumpManager.Label, 0, skipPageHeader: false);
        else if (string.IsNullOrEmpty(call.ReturnLabel))
            OnEndThread();
        else
            StartRoutine(CoStartScenario(call.ReturnLabel, call.ReturnPageNo, call, skipPageHeader: false));
    }

    public void OnEndThread()
    {
        IsPlaying = false;
        if (IsMainThread)
            Engine.StartRoutine(ScenarioPlayer.EndScenario());
        else
            Destroy();
    }

    public void EndMainThread() => Cancel();

    public void CheckSystemDataWriteIfChanged() => Engine.Param.HasChangedSystemParam = false;

    protected override void OnDestroy()
    {
        DestroySubThreads();
        ParenetThread?.subThreadList.Remove(this);
    }

    private void DestroySubThreads()
    {
        // Gathered without recursion, since threads that start threads can nest deeper than the stack.
        List<AdvScenarioThread> family = [this];
        for (var i = 0; i < family.Count; i++)
        {
            family.AddRange(family[i].subThreadList);
            family[i].subThreadList.Clear();
        }

        // Cancelled, not just destroyed: destruction waits for the frame's end, and until then they would run on.
        foreach (var thread in family.Skip(1))
            thread.Cancel();
    }
}
