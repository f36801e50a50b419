namespace Jex;

public static partial class Utility
{
    public static Task<StoredObject> GetObjectAsync(ObjectStorageClient client, string bucketName, string key) =>
        LogFailure(client.GetObjectAsync(bucketName, key));

    /// <summary>Downloads on the worker pool; the handle reports progress and the outcome.</summary>
    public static OssAsyncOperation SendDownload(ObjectStorageClient client, ObjectDownloadRequest request)
    {
        var operation = new OssAsyncOperation(client, request);
        _ = Task.Run(operation.RunAsync);
        return operation;
    }

    public static Task SendDownloadAsync(ObjectStorageClient client, ObjectDownloadRequest request) =>
        LogFailure(Task.Run(() => client.DownloadAsync(request)));

    private static TTask LogFailure<TTask>(TTask task) where TTask : Task
    {
        task.Forget();
        return task;
    }

    /// <summary>One object-storage download in the background, which a routine can wait on.</summary>
    public class OssAsyncOperation(ObjectStorageClient client, ObjectDownloadRequest request) : RoutineWait
    {
        /// <summary>In percent.</summary>
        public volatile float Progress;

        public long TransferredBytes;
        public long TotalBytes;

        /// <summary>Written last, so that a reader who sees it also sees the final values.</summary>
        public volatile bool IsDone;

        public ObjectStorageClient OssClient = client;
        public ObjectDownloadRequest DownloadObjectRequest = request;
        public Exception? Exception;

        public override bool KeepWaiting => !IsDone;
        public bool Success => IsDone && Exception is null;

        internal async Task RunAsync()
        {
            try
            {
                DownloadObjectRequest.Progressed += OnProgress;
                await OssClient.DownloadAsync(DownloadObjectRequest);
            }
            catch (Exception error)
            {
                Exception = error;
                EngineLog.Exception(error);
            }
            finally
            {
                IsDone = true;
            }
        }

        private void OnProgress(long transferred, long total)
        {
            System.Threading.Volatile.Write(ref TransferredBytes, transferred);
            System.Threading.Volatile.Write(ref TotalBytes, total);
            Progress = total == 0 ? 0 : transferred * 100f / total;
        }
    }
}
