namespace Jex;

/// <summary>How a click routine ended.</summary>
public class CoroutineExecStatus
{
    public bool Completed;
    public bool Succeed = true;
    public string? MessageErrorCode;

    public void Done(bool succeed) => (Completed, Succeed) = (true, succeed);

    public void SetError(string errorCode)
    {
        Done(false);
        MessageErrorCode = errorCode;
    }
}
