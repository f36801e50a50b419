namespace Jex;

/// <summary>Finishes when every one of several requests is done or disposed.</summary>
public sealed class CriChainsRequest(FileRequest[] requests, Action<FileRequest>? completed) : FileRequest(completed)
{
    protected override void Step()
    {
        if (Array.TrueForAll(requests, CriFsRequestExtensions.IsCompleted))
            MarkDone();
    }

    protected override void CleanUp() => requests = [];
}
