namespace Jex.Runtime.Packages;

public enum OperationStatus
{
    Pending,
    Succeeded,
    Failed,
}

/// <summary>Work on a package that runs off the main thread and ends with a status instead of an exception.</summary>
public abstract class PackageOperation
{
    private volatile OperationStatus status;

    public OperationStatus Status => status;
    public bool IsDone => status != OperationStatus.Pending;
    public string? Error { get; private set; }

    /// <summary>What the operation failed with, for a caller that tells failures apart; null unless it failed.</summary>
    public Exception? Failure { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public virtual float Progress => IsDone ? 1 : 0;

    private protected void Succeed() => status = OperationStatus.Succeeded;

    private protected void Run(Func<Task> work) => _ = Task.Run(async () =>
    {
        try
        {
            await work();
            Succeed();
        }
        catch (Exception error)
        {
            (Error, Failure) = (error.Message, error);
            status = OperationStatus.Failed;
        }
    });
}

/// <summary>Opens a package's cache, or checks the folder that simulates the package.</summary>
public sealed class InitializeOperation : PackageOperation
{
    internal InitializeOperation(Action? work)
    {
        if (work is null)
            Succeed();
        else
            Run(() => Task.Run(work));
    }
}

/// <summary>Asks the server for a package's current version.</summary>
public sealed class VersionOperation : PackageOperation
{
    internal VersionOperation(Func<Task<string>> work) => Run(async () => PackageVersion = await work());

    public string? PackageVersion { get; private set; }
}

/// <summary>Brings one version's manifest into force.</summary>
public sealed class ManifestOperation : PackageOperation
{
    internal ManifestOperation(Func<Task> work) => Run(work);
}

/// <summary>Deletes files from a package's cache.</summary>
public sealed class ClearCacheOperation : PackageOperation
{
    internal ClearCacheOperation(Action work) => Run(() => Task.Run(work));
}
