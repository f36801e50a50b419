namespace Jex.Runtime.Sound;

/// <summary>A piece of loading or unloading that the <see cref="FileRequestServer"/> steps once a frame.</summary>
public abstract class FileRequest(Action<FileRequest>? completed) : IDisposable
{
    private Action<FileRequest>? completed = completed;

    public bool IsDone { get; private set; }
    public bool IsDisposed { get; private set; }

    public void Dispose()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        completed = null;
        CleanUp();
        GC.SuppressFinalize(this);
    }

    protected internal abstract void Step();

    /// <summary>Sets the done flag and runs the completion callback at once.</summary>
    protected void MarkDone()
    {
        IsDone = true;
        completed?.Invoke(this);
    }

    protected virtual void CleanUp()
    {
    }
}
