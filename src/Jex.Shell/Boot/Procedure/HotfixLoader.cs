using System.Text.Json.Nodes;

namespace Jex;

/// <summary>Makes sure that the module which the version document names is on disk and intact.</summary>
public class HotfixLoader : FsmState<GameProcedureData>
{
    /// <summary>The most that a module download may write: the version document gives no size, and a module is far smaller.</summary>
    public const long ModuleLimit = 32 << 20;

    public override void OnEnter(Fsm<GameProcedureData> fsm)
    {
        base.OnEnter(fsm);
        RunAsync(fsm).Forget();
    }

    private static async Task RunAsync(Fsm<GameProcedureData> fsm)
    {
        while (await FailureOf(CheckModuleAsync(fsm.Data)) is { } failure)
        {
            await BootDialogs.ConfirmOrQuit(BootDialogs.For(BootDialogs.Failure, failure));

            // The document names no module that the server has, so only another document can help.
            if (failure is FormatException or WebRequestException { StatusCode: >= 400 and < 500 })
                await FailureOf(ServerInfo.Update());
        }

        await Frames.Next();
        fsm.ChangeState<YooAssetState>();
    }

    private static async Task CheckModuleAsync(GameProcedureData data)
    {
        // Both values become part of a path, so nothing on disk is touched unless they are sound.
        string? version = LatestText("code_ver");
        string? hash = LatestText("code_hash");
        if (!RemoteNames.IsPlainFileName(version) || !RemoteNames.IsHex(hash, 32))
            throw new FormatException($"The version document names no module: code_ver '{version}', code_hash '{hash}'.");

        string name = $"{version}_{hash}.asset";
        string path = data.LocalDLLDir + "/" + name;
        string localHash = File.Exists(path) ? Utility.FileMD5(path).ToUpperInvariant() : "";
        bool needUpdate = data.ForceUpdate || localHash != hash;
        Log.Debug($"{name} needUpdate: {needUpdate}");
        if (needUpdate)
        {
            foreach (var file in Directory.CreateDirectory(data.LocalDLLDir).GetFiles())
                file.Delete();
            await Downloader.DownloadVerified(Downloader.VersionedCdnRoot + "/hf/" + name, path, hash, ModuleLimit);
        }

        data.DllFile = path;
    }

    private static string? LatestText(string key) => ((GameVer.Latest as JsonObject)?[key] as JsonValue)?.ToString();

    /// <returns>What the work failed with, once that is logged; null when it succeeded.</returns>
    private static async Task<Exception?> FailureOf(Task work)
    {
        try
        {
            await work;
            return null;
        }
        catch (Exception error)
        {
            BootDialogs.LogFailure(error);
            return error;
        }
    }
}
