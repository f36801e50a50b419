namespace Jex.Runtime.Sound;

/// <summary>How far the load of a cue sheet has come.</summary>
public enum CueSheetStatus
{
    Stopped,
    Loading,
    Complete,
    Error,
}

/// <summary>Decodes one cue sheet on a worker thread; its owner polls <see cref="Status"/>.</summary>
public sealed class CueSheetLoader(string path) : IDisposable
{
    private Task<CueSheet>? load = Task.Run(() => CueSheet.Read(path));

    public CueSheetStatus Status => load switch
    {
        null => CueSheetStatus.Stopped,
        { IsCompleted: false } => CueSheetStatus.Loading,
        { IsCompletedSuccessfully: true } => CueSheetStatus.Complete,
        _ => CueSheetStatus.Error,
    };

    /// <summary>Why the load failed; null unless it did.</summary>
    public string? Failure => load?.Exception?.InnerException?.Message;

    /// <summary>Hands the loaded sheet over, once; null unless the load is complete.</summary>
    public CueSheet? TakeSheet()
    {
        if (load is not { IsCompletedSuccessfully: true } loaded)
            return null;
        load = null;
        return EndedTask.ResultOf(loaded);
    }

    public void Dispose() => load = null;
}
