/*
 * Loads the module and calls its entry point from OnEnter, then polls in OnUpdate until Playing is
 * cleared and hands over to GameDestroy.
 */
namespace Jex;

/// <summary>Starts the game's module in a scene of its own, then only watches for the end of the run.</summary>
public class GamePlaying : FsmState<GameProcedureData>
{
    /// <summary>
    /// Reset on each entry, because the same state object serves every run; it holds OnUpdate back
    /// until the start has succeeded or its failure has been answered.
    /// </summary>
    private bool inited;

    public override void OnEnter(Fsm<GameProcedureData> fsm)
    {
        base.OnEnter(fsm);
        RunAsync(fsm.Data).Forget();
    }

    public override void OnUpdate(Fsm<GameProcedureData> fsm)
    {
        if (inited && !fsm.Data.Playing)
            fsm.ChangeState<GameDestroy>();
    }

    private async Task RunAsync(GameProcedureData data)
    {
        data.Playing = true;
        inited = false;
        data.HfScene = SceneSet.Active = SceneSet.Create("hf");
        try
        {
            HybridCLRStarter.Instance!.LoadDLL(data.DllFile!);
            HybridCLRStarter.Instance.Start("Jex.Hotfix.GameMgr", "Start");
        }
        catch (Exception error)
        {
            BootDialogs.LogFailure(error);
            FrameLoop.Guard(File.Delete, data.DllFile!);
            data.ForceUpdate = true;
            // Only a retry clears Playing and so leads through GameDestroy to a new run; after a
            // quit the machine stays in this state.
            if (await BootDialogs.Ask(BootDialogs.For(BootDialogs.Failure, error)))
                data.Playing = false;
        }

        inited = true;
        NewCheat.Init();
    }
}
