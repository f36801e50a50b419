namespace Jex.Runtime.Sound;

/// <summary>Steps file requests in the order they were added until each is done or disposed.</summary>
public sealed class FileRequestServer
{
    private readonly List<FileRequest> requests = [];

    public void Add(FileRequest request) => requests.Add(request);

    internal void Step()
    {
        // By index: a completion callback may add the next request.
        for (var i = 0; i < requests.Count; i++)
        {
            var request = requests[i];
            if (IsOver(request))
                continue;
            try
            {
                request.Step();
            }
            catch (Exception failure)
            {
                EngineLog.Exception(failure);
                request.Dispose();
            }
        }

        requests.RemoveAll(IsOver);
    }

    private static bool IsOver(FileRequest request) => request.IsDone || request.IsDisposed;
}
