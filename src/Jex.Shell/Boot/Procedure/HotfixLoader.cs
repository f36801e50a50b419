using System.Text.Json.Nodes;

namespace Jex;

/// <summary>Makes sure that the module which the version document names is on disk and intact.</summary>
public class HotfixLoader : FsmState<GameProcedureData>
{
    public override void OnEnter(Fsm<GameProcedureData> fsm)
    {
        base.OnEnter(fsm);
        RunAsync(fsm).Forget();
    }

    private static async Task RunAsync(Fsm<GameProcedureData> fsm)
    {
        var (name, hash) = await ReadModuleNameAsync();
        string path = fsm.Data.LocalDLLDir + "/" + name;
        string localHash = File.Exists(path) ? Utility.FileMD5(path).ToUpperInvariant() : "";
        bool needUpdate = fsm.Data.ForceUpdate || localHash != hash;
        Log.Debug($"{name} needUpdate: {needUpdate}");
        if (needUpdate)
        {
            foreach (var file in Directory.CreateDirectory(fsm.Data.LocalDLLDir).GetFiles())
                file.Delete();
            while (!await Attempt(Downloader.DownloadVerified(Downloader.VersionedCdnRoot + "/hf/" + name, path, hash)))
                await BootDialogs.ConfirmOrQuit(BootDialogs.Failure);
        }

        fsm.Data.DllFile = path;
        await Frames.Next();
        fsm.ChangeState<YooAssetState>();
    }

    /// <summary>Both values become part of a path, so nothing on disk is touched until the server names sound ones.</summary>
    private static async Task<(string Name, string Hash)> ReadModuleNameAsync()
    {
        while (true)
        {
            string? version = LatestText("code_ver");
            string? hash = LatestText("code_hash");
            if (RemoteNames.IsPlainFileName(version) && RemoteNames.IsHex(hash, 32))
                return ($"{version}_{hash}.asset", hash!);

            EngineLog.Error($"The version document names no module: code_ver '{version}', code_hash '{hash}'.");
            await BootDialogs.ConfirmOrQuit(BootDialogs.Failure);
            await Attempt(ServerInfo.Update());
        }
    }

    private static string? LatestText(string key) => ((GameVer.Latest as JsonObject)?[key] as JsonValue)?.ToString();

    private static async Task<bool> Attempt(Task work)
    {
        try
        {
            await work;
            return true;
        }
        catch (Exception error)
        {
            EngineLog.Exception(error);
            return false;
        }
    }
}
