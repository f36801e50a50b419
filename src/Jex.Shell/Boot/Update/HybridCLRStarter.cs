/*
 * Brings downloaded code into the process and calls it by reflection. LoadAllAOTMetas mirrors the
 * metadata folder from Downloader.CdnRoot, which must be set first, and hands each file to
 * CodeLoader. LoadDLL loads the module into Ass, where Start and StartWithParams look up a type
 * and invoke one of its methods. The load flags are static and last until Forget clears them,
 * whereas Ass belongs to the instance.
 */
using System.Reflection;

namespace Jex;

/// <summary>Loads the metadata files and the game's module, and calls into the module by name.</summary>
public class HybridCLRStarter
{
    private const int FailuresPerDialog = 4;

    public static HybridCLRStarter? Instance;

    public Assembly? Ass;

    private static bool dllLoaded;

    public static string? LoadedDllHash { get; private set; }
    public static bool AOTMetaLoaded { get; private set; }

    /// <summary>Repeats until it succeeds; ends as cancelled when the player gives up and quits.</summary>
    public static async Task LoadAllAOTMetas()
    {
        AOTMetaLoaded = false;
        EngineLog.Info("LoadAllAOTMetas...");
        for (int attempt = 1; ; attempt++)
        {
            Exception failure;
            try
            {
                await MirrorAndLoadMetadata();
                AOTMetaLoaded = true;
                return;
            }
            catch (Exception error)
            {
                BootDialogs.LogFailure(failure = error);
            }

            // Attempts 4, 8, 12 and so on ask the player. This stands outside the try, so the
            // cancellation raised on quitting leaves the loop instead of counting as another
            // failure.
            if (attempt % FailuresPerDialog == 0)
                await BootDialogs.ConfirmOrQuit(BootDialogs.For(BootDialogs.MetadataFailure, failure));
            await Frames.Delay(1000);
        }
    }

    /// <summary>A process loads one module, once; later runs use the one already loaded.</summary>
    public void LoadDLL(string path)
    {
        if (dllLoaded)
            return;
        // Null means that no load was tried, empty that one is under way or has failed.
        LoadedDllHash = "";
        try
        {
            Log.Debug("load dll at: " + path);
            byte[] image = File.ReadAllBytes(path);
            Ass = CodeLoader.LoadModule(image);
            LoadedDllHash = Utility.BytesMD5(image);
        }
        catch (Exception error)
        {
            EngineLog.Error("hybirdclr load dll fail");
            EngineLog.Exception(error);
            throw;
        }

        Log.Warning("hybirdclr meta loaded " + LoadedDllHash);
        // Set only after success, so that a failed load can be tried again.
        dllLoaded = true;
    }

    /// <summary>Forgets the starter of an earlier loop. The module itself stays loaded in the process.</summary>
    internal static void Forget()
    {
        (Instance, dllLoaded, LoadedDllHash, AOTMetaLoaded) = (null, false, null, false);
    }

    public void Start(string typeName, string methodName) => Call(typeName, methodName, BindingFlags.Static, null);

    public void StartWithParams(string typeName, string methodName, params object?[] args) =>
        Call(typeName, methodName, BindingFlags.Static | BindingFlags.Instance, args);

    public Type? GetHfType(string typeName) => Ass?.GetType(typeName);

    public void Shutdown()
    {
    }

    private static async Task MirrorAndLoadMetadata()
    {
        string url = Downloader.CdnRoot + "/aotmeta";
        var info = await Downloader.GetDirInfo(url, "aotmeta", "aotmeta.catalog");
        // Files already on disk with the listed MD5 are not fetched again, which keeps retries
        // cheap. Entries whose names are not plain file names throw here, before the paths below
        // are built from them.
        await Downloader.DownloadDir(info);
        foreach (var file in info.FileList)
        {
            byte[] image = File.ReadAllBytes(Path.Combine(info.LocalDirPath, file.LocalFileName));
            if (CodeLoader.LoadMetadata(image) != MetadataResult.Ok)
                throw new InvalidDataException("Load AotMeta " + file.LocalFileName + " fail");
        }
    }

    private void Call(string typeName, string methodName, BindingFlags kinds, object?[]? args)
    {
        // This also throws when Ass is null, because GetHfType then gives null.
        var type = GetHfType(typeName) ?? throw new TypeLoadException($"The module has no type {typeName}.");
        var method = type.GetMethod(methodName, BindingFlags.Public | kinds)
            ?? throw new MissingMethodException(typeName, methodName);
        // The target is null, so the method found must be static. The flag lets the module's own
        // exceptions through without a TargetInvocationException around them.
        method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, args, null);
    }
}
