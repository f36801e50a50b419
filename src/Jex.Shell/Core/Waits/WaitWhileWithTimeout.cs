namespace Jex;

/// <summary>Waits while a condition holds, for at most some seconds of the wall clock.</summary>
public class WaitWhileWithTimeout(Func<bool> _func, float _timeOut) : RoutineWait
{
    private readonly DateTime _startTime = App.Now;

    public bool ReachTimeout { get; private set; }

    public override bool KeepWaiting
    {
        get
        {
            ReachTimeout |= (App.Now - _startTime).TotalSeconds > _timeOut;
            return !ReachTimeout && _func();
        }
    }
}
