using System.Net;
using System.Text;

namespace Jex.Benchmarks;

/// <summary>
/// Spoils each kind of file in each way until the app has noticed. Nothing unverified may be used, nothing may be written
/// outside the data folder, and the same launch has to reach the game once the server is well.
/// </summary>
public sealed class MisbehavingServer : IBenchmark
{
    private const string Catalog = "/aotmeta/aotmeta.catalog";
    private const string Document = "/version.json";

    private enum Target { Asset, Manifest, PackageVersion, Module, MetadataFile, Catalog, VersionDocument }

    private enum Fault { Silence, StallMidway, CutBody, FlippedByte, Status500, NameOutside }

    public string Group => "faults";

    public void Run(Report report)
    {
        // The silent ones come first, since they wait out the app's time-outs. Only the lists of files hold names.
        var mischief =
            from fault in Enum.GetValues<Fault>()
            from target in Enum.GetValues<Target>()
            where fault != Fault.NameOutside || target is not (Target.Asset or Target.Module or Target.MetadataFile)
            select new Mischief(fault, target);
        Trials.Run(report, "faults.bad_server", [.. mischief], Try);
    }

    private static void Try(Device device, Mischief mischief)
    {
        device.Reset(Installed.Nothing);
        string[] outside = device.FilesOutsideData();
        if (mischief.Fault == Fault.NameOutside)
            ServeNameOutside(device, mischief.Target);
        else
            Spoil(device, mischief);

        using var launch = new ScriptedLaunch(device);
        launch.WaitUntil(() => launch.HasComplained || launch.IsAtMenu, "the app never gave up waiting");

        // An asset that stalls is simply asked for again.
        bool quiet = mischief is { Target: Target.Asset, Stalls: true };
        Trials.Require(launch.HasComplained || quiet, () => "the fault went unnoticed");
        device.RequireSoundCache();

        device.Server.UnrouteAll();
        launch.WaitForMenu();
        launch.Quit();
        device.RequireCurrentRelease(launch);
        Trials.Require(outside.SequenceEqual(device.FilesOutsideData()), () => "a file outside the data folder was written");
    }

    private static void Spoil(Device device, Mischief mischief)
    {
        string path = mischief.Target switch
        {
            Target.Asset => device.ChangedAssetPaths.First(),
            Target.Manifest => device.ManifestPath,
            Target.PackageVersion => device.PackageVersionPath,
            Target.Module => device.ModulePath,
            Target.MetadataFile => device.MetadataPaths.First(),
            Target.Catalog => Catalog,
            _ => Document,
        };
        byte[] body = device.Served(path);
        if (mischief.Fault == Fault.FlippedByte)
        {
            device.Server.Serve(path, Flipped(body, mischief.Target));
            return;
        }

        device.Server.Handle(path, context =>
        {
            // Only one connection stalls, but that one for ever.
            if (mischief.Stalls)
                device.Server.Unroute(path);
            Answer(context.Response, body, mischief.Fault);
        });
    }

    private static void Answer(HttpListenerResponse response, byte[] body, Fault fault)
    {
        if (fault == Fault.Status500)
        {
            // With the right body, which must not be taken for an answer.
            response.StatusCode = 500;
            response.Close(body, willBlock: true);
        }
        else if (fault != Fault.Silence)
        {
            response.ContentLength64 = body.Length;
            response.OutputStream.Write(body, 0, body.Length / 2);
            response.OutputStream.Flush();
            if (fault == Fault.CutBody)
                response.Abort();
        }
    }

    /// <summary>In a text, a digit that matters becomes another digit: the damage that parsing cannot find.</summary>
    private static byte[] Flipped(byte[] body, Target target)
    {
        int start = target switch
        {
            Target.VersionDocument => body.IndexOf("code_hash"u8),
            Target.Catalog => body.IndexOf("|"u8),
            Target.Manifest => body.IndexOf("\"size\""u8),
            Target.PackageVersion => 0,
            _ => body.Length / 2,
        };
        body[start + Math.Max(0, body.AsSpan(start).IndexOfAnyInRange((byte)'0', (byte)'9'))] ^= 1;
        return body;
    }

    /// <summary>Each name leads out of the data folder, and the server has a sound file to offer under it.</summary>
    private static void ServeNameOutside(Device device, Target target)
    {
        var server = device.Server;
        switch (target)
        {
            case Target.VersionDocument:
                server.Serve(Document, Text(Document).Replace("\"code_ver\": 1", "\"code_ver\": \"../../up\""));
                server.Serve($"/up_{device.ModuleHash}.asset", device.Served(device.ModulePath));
                break;
            case Target.Catalog:
                server.Serve(Catalog, "../../" + Text(Catalog));
                server.Serve("/" + Path.GetFileName(device.MetadataPaths.First()), device.Served(device.MetadataPaths.First()));
                break;
            case Target.PackageVersion:
                server.Serve(device.PackageVersionPath, "/../../../../../up");
                server.Serve("/up.json", device.Served(device.ManifestPath));
                break;
            default:
                var file = device.Assets.First();
                byte[] manifest = new PackageManifest([file with { FileName = "../../../../up" }]).ToJson();
                server.Serve(device.PackageVersionPath, PackageManifest.VersionOf(manifest));
                server.Serve(Device.ManifestPathOf(PackageManifest.VersionOf(manifest)), manifest);
                server.Serve("/up", device.Served(Device.PackageFolder + file.FileName));
                break;
        }

        string Text(string path) => Encoding.UTF8.GetString(device.Served(path));
    }

    private sealed record Mischief(Fault Fault, Target Target)
    {
        public bool Stalls => Fault is Fault.Silence or Fault.StallMidway;
    }
}
