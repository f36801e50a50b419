namespace Jex.Runtime.Storage;

/// <summary>What keeps a folder from taking what is written to it.</summary>
public enum StorageTrouble
{
    None,

    /// <summary>The folder, or the file system it is on, may not be written.</summary>
    CannotWrite,

    /// <summary>The file system has no room left, or none for this user.</summary>
    Full,
}

/// <summary>Tells the failures that no retry can mend until the player frees room or picks another folder.</summary>
public static class StorageFault
{
    // The system's numbers for these failures, which a failed write carries as its result.
    private const int ReadOnlyFileSystem = 30;
    private const int NoSpaceLeft = 28;
    private const int QuotaExceeded = 122;
    private const int WindowsWriteProtected = unchecked((int)0x80070013);
    private const int WindowsDiskFull = unchecked((int)0x80070070);
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);

    /// <summary>The trouble that the failure, or one that it wraps, reports.</summary>
    public static StorageTrouble Of(Exception? error)
    {
        if (error is AggregateException aggregate)
        {
            return aggregate.InnerExceptions.Select(Of).FirstOrDefault(trouble => trouble != StorageTrouble.None);
        }

        return error switch
        {
            null => StorageTrouble.None,
            UnauthorizedAccessException => StorageTrouble.CannotWrite,
            IOException { HResult: ReadOnlyFileSystem or WindowsWriteProtected } => StorageTrouble.CannotWrite,
            IOException { HResult: NoSpaceLeft or QuotaExceeded or WindowsDiskFull or WindowsHandleDiskFull } =>
                StorageTrouble.Full,
            _ => Of(error.InnerException),
        };
    }
}
