/*
 * Takes cue sheets from request to loaded or removed. LoadAcbFileAsync gives the host a record and
 * queues a request, StartQueued moves requests into the running table while slots are free, and
 * LoadCompleted files the record as loaded or removes it, then fills the freed slot. The tables
 * live in State, and LoadAcbFileAsync searches them by sheet name before it queues anything, so
 * that a sheet is not loaded twice. A record's RefCount works as a flag here: 1 means wanted, 0
 * means to be dropped when its load ends.
 */
namespace Jex;

// The queue that loads and unloads cue sheets.
public static partial class AudioFileManager
{
    private const int DefaultLoaderCount = 3;

    /// <summary>How many sheets load at once.</summary>
    public static int MaxLoaderCount = DefaultLoaderCount;

    /// <summary>Raised after every finished load, whatever its outcome.</summary>
    public static event Action<CueSheetRecord>? OnLoadCompleted;

    /// <summary>Drops what the game logic attached or changed in an earlier loop.</summary>
    internal static void ForgetHooks()
    {
        (LipsAtomAnalyzer, OnLoadCompleted, MaxLoaderCount) = (null, null, DefaultLoaderCount);
    }

    public static bool HasOrLoadBuiltInSfxAcb(out CriLoadAcbRequest? request) =>
        HasOrLoadAcb(BuiltInSfxPath, BuiltInSfxCueSheet, out request);

    public static bool HasOrLoadBuiltInBGMAcb(out CriLoadAcbRequest? request) =>
        HasOrLoadAcb(BuiltInBGMPath, BuiltInBgmCueSheet, out request);

    public static bool HasOrLoadAcb(AcbLoadInfo info, out CriLoadAcbRequest? request) =>
        HasOrLoadAcb(info.AcbFilePath, info.CueSheetName, out request);

    /// <summary>True when the sheet is loaded; otherwise hands out the request to wait for.</summary>
    public static bool HasOrLoadAcb(string? filePath, string sheetName, out CriLoadAcbRequest? request)
    {
        var loaded = IsExistAcb(sheetName);
        // Pending loads are searched before the path is checked, so a sheet already on its way is
        // found even with an empty path. With an empty path and nothing pending, the result is
        // false and the request is null.
        request = loaded ? null : WantPending(sheetName) ?? LoadAcbFileAsync(filePath, sheetName);
        return loaded;
    }

    public static CriLoadAcbRequest? LoadAcbFileAsync(AcbLoadInfo info) => LoadAcbFileAsync(info.AcbFilePath, info.CueSheetName);

    /// <summary>Asks for a sheet; null when it is already loaded or has no path.</summary>
    public static CriLoadAcbRequest? LoadAcbFileAsync(string? filePath, string sheetName)
    {
        if (string.IsNullOrEmpty(filePath))
        {
            Log.Error("sheet:" + sheetName + " file not exits!!");
            return null;
        }

        if (WantPending(sheetName) is { } pending)
            return pending;
        if (IsExistAcb(sheetName))
            return null;

        var record = Host.Add(sheetName, filePath);
        record.RefCount = 1;
        var request = new CriLoadAcbRequest(record, LoadCompleted);
        State.waitLoader.Add(request);
        StartQueued();
        return request;
    }

    /// <summary>Gives one request that finishes when all of the sheets' loads have.</summary>
    public static CriChainsRequest LoadAcbFilesAsync(IEnumerable<AcbLoadInfo> sheets)
    {
        var cacheRequests = State.cacheRequests;
        try
        {
            foreach (var sheet in sheets)
            {
                // Sheets that are already loaded or have no path give null and are left out, so
                // the chain covers only pending loads.
                if (LoadAcbFileAsync(sheet) is { } request)
                    cacheRequests.Add(request);
            }

            // The spread copies the shared list, which the finally block then empties for the next
            // call, even when the enumeration throws.
            return Serve(new CriChainsRequest([.. cacheRequests], ChainCompleted));
        }
        finally
        {
            cacheRequests.Clear();
        }
    }

    public static void UnloadCueSheetAcb(string sheetName)
    {
        if (State.runRequest.TryGetValue(sheetName, out var running))
        {
            // A running load is not cut short: the zero makes LoadCompleted remove the record,
            // unless a new request for the same name sets it back to 1 first.
            running.CueSheet!.RefCount = 0;
        }
        else if (State.loadedAcbMaps.Remove(sheetName, out var loaded))
        {
            Host.Remove(loaded);
        }
        else if (FindQueued(sheetName) is { } queued)
        {
            State.waitLoader.Remove(queued);
            Abandon(queued);
        }
        else
        {
            EngineLog.Warning("cue name" + sheetName + " not load");
        }
    }

    /// <summary>Drops the queued loads, lets the running ones finish, then unloads every sheet.</summary>
    public static CriUnLoadRequest UnLoadAllCueSheetAcb()
    {
        State.waitLoader.ForEach(Abandon);
        State.waitLoader.Clear();
        // The loaded table is emptied only in UnloadAllCompleted, so IsExistAcb can still answer
        // true until this request completes.
        return Serve(new CriUnLoadRequest(Host, UnloadAllCompleted));
    }

    public static void StartRunList(CriLoadAcbRequest request) => State.runRequest[request.CueSheet!.Name] = Serve(request);

    public static void LoadCompleted(FileRequest request)
    {
        var load = (CriLoadAcbRequest)request;
        var record = load.CueSheet!;
        // Leaving the running table frees the slot that StartQueued fills below.
        State.runRequest.Remove(record.Name);
        // An unwanted record skips the outcome check, so its failure is not logged. The table is
        // updated before the event, so a handler already finds a good sheet loaded.
        if (record.RefCount != 0 && CheckOutcome(load, record))
            State.loadedAcbMaps[record.Name] = record;
        else
            Host.Remove(record);

        // A handler's exception is caught here because the next load must still start and the
        // request must still be disposed.
        try
        {
            OnLoadCompleted?.Invoke(record);
        }
        catch (Exception failure)
        {
            EngineLog.Exception(failure);
        }

        StartQueued();
        request.Dispose();
    }

    private static bool CheckOutcome(CriLoadAcbRequest load, CueSheetRecord record)
    {
        if (record.Status == CueSheetStatus.Complete)
        {
            if (load.GetAcb() is { IsAvailable: true })
                return true;
            EngineLog.Error("cue name" + record.AcbPath + " acb is unavailable");
            return false;
        }

        // An Error status logs only the general failure; any other status except Complete gets
        // this extra line first.
        if (record.Status != CueSheetStatus.Error)
            EngineLog.Error("load acb status error :" + record.AcbPath);
        EngineLog.Error("load acb:" + record.AcbPath + " fail");
        if (load.Loader?.Failure is { } reason)
            EngineLog.Warning($"{PackageManager.NameOf(record.AcbPath)}: {reason}");
        return false;
    }

    private static void StartQueued()
    {
        // With a limit of 3 and five requests, three start and two wait; each completion then
        // starts the oldest one left. A changed limit counts from the next call and stops no
        // running load.
        while (State.runRequest.Count < MaxLoaderCount && State.waitLoader is [var next, ..])
        {
            State.waitLoader.RemoveAt(0);
            StartRunList(next);
        }
    }

    private static CriLoadAcbRequest? WantPending(string sheetName)
    {
        var pending = State.runRequest.GetValueOrDefault(sheetName) ?? FindQueued(sheetName);
        pending?.CueSheet!.RefCount = 1;
        return pending;
    }

    private static CriLoadAcbRequest? FindQueued(string sheetName) =>
        State.waitLoader.Find(load => load.CueSheet!.Name == sheetName);

    /// <summary>
    /// Callers take the request out of waitLoader themselves, which lets UnLoadAllCueSheetAcb call
    /// this while it walks the list.
    /// </summary>
    private static void Abandon(CriLoadAcbRequest queued)
    {
        Host.Remove(queued.CueSheet!);
        queued.Dispose();
    }

    private static T Serve<T>(T request) where T : FileRequest
    {
        SoundSystem.Current.Requests.Add(request);
        return request;
    }

    private static void ChainCompleted(FileRequest request) => request.Dispose();

    private static void UnloadAllCompleted(FileRequest request)
    {
        State.loadedAcbMaps.Clear();
        request.Dispose();
    }

    /// <summary>A sheet to load: its file, and the name it will go by.</summary>
    public record struct AcbLoadInfo(string? AcbFilePath, string CueSheetName) : IComparable<AcbLoadInfo>
    {
        /// <summary>
        /// Ordinal order by path, then by name: ("a.acb", "z") comes before ("b.acb", "a"). A null
        /// path sorts first.
        /// </summary>
        public readonly int CompareTo(AcbLoadInfo other) =>
            string.CompareOrdinal(AcbFilePath, other.AcbFilePath) is not 0 and var byPath
                ? byPath
                : string.CompareOrdinal(CueSheetName, other.CueSheetName);

        /// <summary>
        /// Uses the same two fields as the record's equality, so equal values hash alike. A default
        /// value has a null name, hence the second null test.
        /// </summary>
        public override readonly int GetHashCode() =>
            unchecked((AcbFilePath?.GetHashCode() ?? 0) * 397) ^ (CueSheetName?.GetHashCode() ?? 0);
    }
}
