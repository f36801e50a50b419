namespace Jex;

/// <summary>One state of an <see cref="Fsm{TData}"/>; its entry and exit are logged.</summary>
public class FsmState<TData>
{
    protected FsmState()
    {
    }

    public virtual void OnEnter(Fsm<TData> fsm) => EngineLog.Info(GetType().Name + ": OnEnter");

    public virtual void OnUpdate(Fsm<TData> fsm)
    {
    }

    public virtual void OnExit(Fsm<TData> fsm) => EngineLog.Info(GetType().Name + ": OnExit");
}
