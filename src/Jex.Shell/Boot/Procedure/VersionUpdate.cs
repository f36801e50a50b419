namespace Jex;

/// <summary>Passes on to the module check; every run uses the version document that the start-up fetched.</summary>
public class VersionUpdate : FsmState<GameProcedureData>
{
    public override void OnEnter(Fsm<GameProcedureData> fsm)
    {
        base.OnEnter(fsm);
        RunAsync(fsm).Forget();
    }

    private static async Task RunAsync(Fsm<GameProcedureData> fsm)
    {
        if (!fsm.Data.GameSetting.IsDev)
            await Frames.Next();
        fsm.ChangeState<HotfixLoader>();
    }
}
