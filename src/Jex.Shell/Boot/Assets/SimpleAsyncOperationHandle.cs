namespace Jex;

/// <summary>A flag that a routine can wait on, with an optional time-out in seconds.</summary>
public class SimpleAsyncOperationHandle : RoutineWait
{
    public bool Succeed;
    public bool ReachTimeout;

    private readonly DateTime _startTime;
    private readonly float _timeOut;

    public SimpleAsyncOperationHandle(float timeOut = 0)
    {
        if (timeOut > 0)
            (_timeOut, _startTime) = (timeOut, App.Now);
    }

    public override bool KeepWaiting
    {
        get
        {
            if (_timeOut <= 0 || (App.Now - _startTime).TotalSeconds <= _timeOut)
                return !Succeed;
            (ReachTimeout, Succeed) = (true, false);
            return false;
        }
    }
}
