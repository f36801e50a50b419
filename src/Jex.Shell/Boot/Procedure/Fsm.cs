/*
 * Keeps one instance of each state, keyed by runtime type, and passes itself to the state's hooks,
 * so that a state can read the shared record and move the machine on from inside them. Start
 * enters the first state without an exit; both ChangeState overloads end in Enter.
 */
namespace Jex;

/// <summary>A state machine whose states are keyed by their type and share one record.</summary>
public class Fsm<TData>
{
    public readonly TData Data;

    private readonly Dictionary<Type, FsmState<TData>> states;

    public Fsm(TData data, params FsmState<TData>[] allStates)
    {
        Data = data;
        states = new(allStates.Length);
        // Add throws on a second state of the same type.
        foreach (var state in allStates)
            states.Add(state.GetType(), state);
    }

    public FsmState<TData>? CurrentState { get; private set; }
    public bool IsRunning { get; private set; }

    public void Start<TState>() where TState : FsmState<TData>
    {
        if (IsRunning)
            return;
        var first = states[typeof(TState)];
        IsRunning = true;
        CurrentState = first;
        first.OnEnter(this);
    }

    public void Update() => CurrentState?.OnUpdate(this);

    public void ChangeState<TState>() where TState : FsmState<TData> => Enter(states[typeof(TState)]);

    public void ChangeState(Type stateType)
    {
        if (!typeof(FsmState<TData>).IsAssignableFrom(stateType))
            EngineLog.Error(stateType.FullName + " change faild");
        else if (states.TryGetValue(stateType, out var state))
            Enter(state);
        else
            EngineLog.Error(stateType.FullName + " not exist");
    }

    private void Enter(FsmState<TData> state)
    {
        CurrentState?.OnExit(this);
        // Set before OnEnter, so that a state which changes state inside its own OnEnter is the
        // one that gets the nested OnExit.
        CurrentState = state;
        state.OnEnter(this);
    }
}
