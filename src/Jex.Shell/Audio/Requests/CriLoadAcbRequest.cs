/*
 * Steps a loader until the sheet is loaded or has failed, copying its status to the record each
 * time.
 */
namespace Jex;

/// <summary>Loads one cue sheet into its record.</summary>
public sealed class CriLoadAcbRequest : FileRequest
{
    public CriLoadAcbRequest(CueSheetRecord cueSheet, Action<FileRequest>? completed) : base(completed)
    {
        CueSheet = cueSheet;
        // Set before the first step, so a CriUnLoadRequest already waits for this sheet while the
        // load is only queued.
        cueSheet.Status = CueSheetStatus.Loading;
    }

    /// <summary>Null once the request is disposed.</summary>
    public CueSheetRecord? CueSheet { get; private set; }

    public CueSheetLoader? Loader { get; private set; }
    public CueSheetStatus Status => CueSheet?.Status ?? CueSheetStatus.Stopped;

    public CueSheet? GetAcb() => Status == CueSheetStatus.Complete ? CueSheet!.Data : null;

    protected override void Step()
    {
        Loader ??= new CueSheetLoader(CueSheet!.AcbPath);
        CueSheet!.Status = Loader.Status;
        if (Status == CueSheetStatus.Loading)
            return;
        if (Status == CueSheetStatus.Complete)
            CueSheet.Data = Loader.TakeSheet();
        // Reached on failure too; callers tell the outcome from Status or a null GetAcb.
        MarkDone();
    }

    protected override void CleanUp()
    {
        Loader?.Dispose();
        (CueSheet, Loader) = (null, null);
    }
}
