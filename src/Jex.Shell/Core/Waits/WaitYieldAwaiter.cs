namespace Jex;

/// <summary>A gate that one task at a time waits at, until it is opened or reset.</summary>
public class WaitYieldAwaiter(Transform host)
{
    private int _counter;
    private TaskCompletionSource<bool>? tcs;

    public async Task Wait()
    {
        if (tcs is { Task.IsCompleted: false })
            throw new InvalidOperationException("Wait Error! Last Wait Not Complete");
        tcs = new TaskCompletionSource<bool>();
        Log.Debug($"{host.Name} WaitStart {++_counter}");
        await tcs.Task;
    }

    public void Done() => Release(true, "Done Error!", "Wait Done");

    public void Reset() => Release(false, "Reset Error!", "Wait Reset");

    private void Release(bool result, string error, string trace)
    {
        // Read first: the released task runs at once, and may begin the next wait.
        var number = _counter;
        if (tcs?.TrySetResult(result) != true)
            throw new InvalidOperationException(error);
        Log.Debug($"{host.Name} {trace} {number}");
    }
}
