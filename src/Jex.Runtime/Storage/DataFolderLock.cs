using System.Runtime.InteropServices;

namespace Jex.Runtime.Storage;

/// <summary>
/// Keeps a data folder to one app at a time, since each writes its preferences whole and downloads into it. It is the
/// system's lock on the folder itself: held while the process runs, let go by the system however the process ends, so a
/// killed app leaves nothing behind that stops the next, and needing no right to write, so a read-only folder can be held.
/// </summary>
public sealed partial class DataFolderLock : IDisposable
{
    // Where folders cannot be locked as such, a file within is held open without sharing, which the system ends with the process.
    private const string LockFileName = ".lock";

    private const int ReadOnly = 0;
    private const int CloseOnExec = 0x80000;
    private const int Exclusive = 2;
    private const int WithoutWaiting = 4;
    private const int WouldBlock = 11;

    private readonly int descriptor = -1;
    private readonly FileStream? file;

    private DataFolderLock(int descriptor, FileStream? file) => (this.descriptor, this.file) = (descriptor, file);

    /// <summary>Takes the folder, which must exist; null when another process holds it.</summary>
    /// <exception cref="IOException">The folder cannot be opened.</exception>
    public static DataFolderLock? TryTake(string folder)
    {
        if (!OperatingSystem.IsLinux())
            return TakeByFile(folder);

        // Not inherited by the decoders that the app starts, which could otherwise outlive it holding the folder.
        int descriptor = Open(folder, ReadOnly | CloseOnExec);
        if (descriptor < 0)
            throw new IOException($"{folder} cannot be opened: error {Marshal.GetLastPInvokeError()}.");
        if (Flock(descriptor, Exclusive | WithoutWaiting) == 0)
            return new DataFolderLock(descriptor, null);

        int error = Marshal.GetLastPInvokeError();
        Close(descriptor);
        if (error == WouldBlock)
            return null;

        // A file system without locks: the folder is used as before.
        EngineLog.Warning($"{folder} cannot be locked (error {error}); another app could use it at the same time.");
        return new DataFolderLock(-1, null);
    }

    public void Dispose()
    {
        if (descriptor >= 0)
            Close(descriptor);
        file?.Dispose();
    }

    private static DataFolderLock? TakeByFile(string folder)
    {
        try
        {
            var file = new FileStream(
                Path.Combine(folder, LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(-1, file);
        }
        catch (IOException error) when (error is not (FileNotFoundException or DirectoryNotFoundException))
        {
            return null;
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(int descriptor, int operation);

    // Closing a descriptor of a folder that was only read has nothing to report.
    [LibraryImport("libc", EntryPoint = "close")]
    private static partial void Close(int descriptor);
}
